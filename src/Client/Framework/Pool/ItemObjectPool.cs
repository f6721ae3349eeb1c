/*
 * Keeps free and handed-out items together in one list, where the item's isInUse flag alone tells
 * them apart. Get reuses a free item or copies the template, and Release parks the object and
 * flips the flag through the item's own Release. Both counters are adjusted by hand, so every path
 * that adds, removes or flips an item must keep them in step with the list. After Dispose, Get
 * throws and Release ignores its argument.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Pool;

/// <summary>
/// Recycles scene objects copied from one template, each wrapped in an item. Taken objects go under
/// <c>getRoot</c> (or the template's parent), returned ones under <c>releaseRoot</c>, deactivated.
/// Entries whose object was destroyed from outside are dropped as they are met. Main thread only.
/// </summary>
public sealed class ItemObjectPool<T>
    where T : MachineState, new()
{
    private readonly Transform? _releaseRoot;
    private readonly Transform? _getRoot;
    /// <summary>
    /// The template's parent as it was at construction; moving the template later does not change
    /// where items go.
    /// </summary>
    private readonly Transform? _home;
    private List<T?> _items = [];
    private SceneObject? _template;

    /// <summary>
    /// A null component passes null on, so the other constructor throws ArgumentNullException.
    /// </summary>
    public ItemObjectPool(Component template, Transform? releaseRoot = null, Transform? getRoot = null)
        : this(template?.SceneObject!, releaseRoot, getRoot)
    {
    }

    public ItemObjectPool(SceneObject template, Transform? releaseRoot = null, Transform? getRoot = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        _template = template;
        _home = template.Transform.Parent;
        _releaseRoot = releaseRoot;
        _getRoot = getRoot;
    }

    /// <summary>Items made and still held by the pool.</summary>
    public int CountAll { get; private set; }

    /// <summary>Items waiting in the pool.</summary>
    public int CountInactive { get; private set; }

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T? found = null;
        // Walking backwards lets DropAt remove an entry without shifting those still to visit; the
        // free item with the highest index wins, not the one released last.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (IsEmpty(item))
            {
                DropAt(i);
                continue;
            }

            if (!item!.isInUse)
            {
                found = item;
                CountInactive--;
                break;
            }
        }

        if (found is null)
        {
            if (_template is null)
            {
                throw new ObjectDisposedException(nameof(ItemObjectPool<T>));
            }

            found = new T { sceneObject = SceneObject.Instantiate(_template) };
            _items.Add(found);
            CountAll++;
            // Create runs before the object is placed under its parent and before the first Get.
            found.Create();
        }

        var obj = found.sceneObject!;
        var parent = _getRoot ?? _home;
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }

        // Sets isInUse, so an override must call the base or the next Get hands out the same item
        // again. A recycled object is still inactive here.
        found.Get();
        obj.SetActive(true);
        return found;
    }

    public void Release(T item)
    {
        // Null and items this pool does not hold are ignored without a log.
        if (item is null || !_items.Contains(item))
        {
            return;
        }

        if (!item.isInUse)
        {
            // counting it twice would make the pool believe in free items it does not have
            LogUtil.LogError("[ItemObjectPool]Error: Trying to release an item that is already released to pool!");
            return;
        }

        // An item whose object was destroyed while handed out is still marked free and counted; a
        // later walk drops it and corrects both counters.
        if (item.sceneObject)
        {
            if (_releaseRoot is not null)
            {
                item.sceneObject!.Transform.SetParent(_releaseRoot, worldPositionStays: false);
            }

            item.sceneObject!.SetActive(false);
        }

        CountInactive++;
        item.Release();
    }

    public bool Contains(T item) => item is not null && _items.Contains(item);

    public void ReleaseAll()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (IsEmpty(item))
            {
                DropAt(i);
            }
            else if (item!.isInUse)
            {
                Release(item);
            }
        }
    }

    /// <summary>Destroys every item that is not handed out.</summary>
    public void DestroyFree()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (IsEmpty(item))
            {
                DropAt(i);
            }
            else if (!item!.isInUse)
            {
                DestroyAt(i);
            }
        }
    }

    /// <summary>Destroys every item, handed out or not.</summary>
    public void Clear()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (IsEmpty(_items[i]))
            {
                DropAt(i);
            }
            else
            {
                DestroyAt(i);
            }
        }

        _items.Clear();
    }

    public void Dispose()
    {
        Clear();
        _items = [];
        _template = null;
    }

    private static bool IsEmpty(T? item) => item is null || !item.sceneObject;

    /// <summary>
    /// With CountAll 3 and CountInactive 1, dropping a free item leaves 2 and 0, a handed-out one 2
    /// and 1. The item's Dispose is not called.
    /// </summary>
    private void DropAt(int i)
    {
        var item = _items[i];
        _items.RemoveAt(i);
        CountAll--;
        if (item is { isInUse: false })
        {
            CountInactive--;
        }
    }

    /// <summary>
    /// A handed-out item gets Dispose without a preceding Release, so cleanup in OnRelease does not
    /// run for it.
    /// </summary>
    private void DestroyAt(int i)
    {
        var item = _items[i]!;
        _items.RemoveAt(i);
        if (!item.isInUse)
        {
            CountInactive--;
        }

        EngineObject.Destroy(item.sceneObject);
        item.Dispose();
        CountAll--;
    }
}
