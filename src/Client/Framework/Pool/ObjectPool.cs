using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Pool;

/// <summary>
/// Recycles objects that are made and dropped at a high rate. <see cref="Get"/> hands out the object returned
/// last, or a new one; <see cref="Release"/> takes it back. No size limit. Main thread only.
/// </summary>
public sealed class ObjectPool<T>
    where T : class, new()
{
    private readonly Stack<T> _free = new();

    // every free object, so that a second return of any of them is caught, not only of the last one
    private readonly HashSet<T> _freeSet = new(ReferenceEqualityComparer.Instance);

    private Action<T>? _actionOnNew;
    private Action<T>? _actionOnGet;
    private Action<T>? _actionOnRelease;

    public ObjectPool()
    {
    }

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
        : this(null, actionOnGet, actionOnRelease)
    {
    }

    public ObjectPool(Action<T>? actionOnNew, Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        _actionOnNew = actionOnNew;
        _actionOnGet = actionOnGet;
        _actionOnRelease = actionOnRelease;
    }

    /// <summary>Objects this pool has made.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects waiting in the pool.</summary>
    public int CountInactive => _free.Count;

    /// <summary>Objects handed out and not yet returned.</summary>
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_free.Count > 0)
        {
            item = _free.Pop();
            _freeSet.Remove(item);
        }
        else
        {
            item = new T();
            CountAll++;
            _actionOnNew?.Invoke(item);
        }

        _actionOnGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (item is null)
        {
            LogUtil.LogError("[ObjectPool]Error: Trying to release a null object to pool!");
            return;
        }

        if (!_freeSet.Add(item))
        {
            LogUtil.LogError("[ObjectPool]Error: Trying to destroy object that is already released to pool!");
            return;
        }

        try
        {
            _actionOnRelease?.Invoke(item);
        }
        catch
        {
            _freeSet.Remove(item);
            throw;
        }

        _free.Push(item);
    }

    /// <summary>Forgets the free objects; <see cref="CountAll"/> keeps counting them.</summary>
    public void Clear()
    {
        _free.Clear();
        _freeSet.Clear();
    }

    /// <summary>Forgets the free objects and the actions.</summary>
    public void Dispose()
    {
        Clear();
        _actionOnNew = null;
        _actionOnGet = null;
        _actionOnRelease = null;
    }
}
