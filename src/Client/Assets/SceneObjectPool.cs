using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The copies of one template: a copy no longer shown is hidden and handed out again instead of being destroyed and
/// made anew. A copy's active flag tells shown from hidden; copies destroyed by other code are dropped at the next
/// walk. Recycle a copy once. Main thread only.
/// </summary>
public sealed class SceneObjectPool
{
    private const string Tag = "[SceneObjectPool]";

    private readonly List<SceneObject> objects = [];
    private ObjectTemplate? templateAsset;
    private SceneObject? template;
    private Transform? templateParent;
    private Transform? recycleParent;
    private Transform? spawnParent;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onSpawn;
    private Action<SceneObject>? onRecycle;
    private string _name = string.Empty;

    public int totalCount { get; private set; }

    public int inactiveCount { get; private set; }

    /// <summary>The template is the loader's synchronous template load of <paramref name="path"/>; a loaded template has no parent.</summary>
    public void Init(BaseAssetLoader loader, string path, Transform? recycleParent, Transform? spawnParent)
    {
        ArgumentNullException.ThrowIfNull(loader);
        templateAsset = loader.SyncLoadTemplate(path);
        template = null;
        templateParent = null;
        _name = path;
        SetParents(recycleParent, spawnParent);
    }

    /// <summary>Copies are made from <paramref name="template"/>, which stays where it is.</summary>
    public void Init(SceneObject template, Transform? recycleParent, Transform? spawnParent)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.template = template;
        templateAsset = null;
        templateParent = template.Transform.Parent;
        _name = template.Name;
        SetParents(recycleParent, spawnParent);
    }

    public void SetCallbacks(Action<SceneObject>? onCreate, Action<SceneObject>? onSpawn, Action<SceneObject>? onRecycle)
    {
        this.onCreate = onCreate;
        this.onSpawn = onSpawn;
        this.onRecycle = onRecycle;
    }

    public void SetTotalCount(int n) => totalCount = n;

    public int GetActiveCount() => totalCount - inactiveCount;

    /// <summary>A shown copy: the last hidden one, or a new one; none (logged) when the template could not be loaded.</summary>
    public SceneObject? Spawn()
    {
        SceneObject? copy = null;
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.IsDestroyed)
            {
                objects.RemoveAt(i);
                totalCount--;
                continue;
            }

            if (!o.ActiveSelf)
            {
                copy = o;
                inactiveCount--;
                break;
            }
        }

        if (copy is null)
        {
            copy = MakeCopy();
            if (copy is null)
            {
                LogUtil.LogError(Tag + "Spawn no template for " + _name);
                return null;
            }

            objects.Add(copy);
            totalCount++;
            onCreate?.Invoke(copy);
        }

        var parent = spawnParent ?? templateParent;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        onSpawn?.Invoke(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hides a copy of this pool; anything else changes nothing.</summary>
    public void Recycle(SceneObject copy)
    {
        if (copy is null || !objects.Contains(copy))
        {
            return;
        }

        if (recycleParent is not null)
        {
            copy.Transform.SetParent(recycleParent, worldPositionStays: false);
        }

        copy.SetActive(false);
        inactiveCount++;
        onRecycle?.Invoke(copy);
    }

    public bool Contains(SceneObject copy) => objects.Contains(copy);

    public void RecycleAll()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.IsDestroyed)
            {
                objects.RemoveAt(i);
                totalCount--;
            }
            else if (o.ActiveSelf)
            {
                Recycle(o);
            }
        }
    }

    public static void DestroyObject(SceneObject copy) => SceneObjectUtil.Destroy(copy);

    /// <summary>Destroys every copy; the pool is not used afterwards.</summary>
    public void DestroyAll()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.IsDestroyed)
            {
                objects.RemoveAt(i);
                totalCount--;
            }
            else
            {
                DestroyObject(o);
            }
        }

        objects.Clear();
    }

    private void SetParents(Transform? recycle, Transform? spawn)
    {
        recycleParent = recycle;
        spawnParent = spawn;
    }

    private SceneObject? MakeCopy()
    {
        if (template is not null && !template.IsDestroyed)
        {
            return SceneObject.Instantiate(template);
        }

        return templateAsset is null ? null : SceneObject.Instantiate(templateAsset);
    }
}
