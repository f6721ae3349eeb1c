namespace FruitMerge.Client.Framework.Pool;

/// <summary>An <see cref="ObjectPool{T}"/> that any thread may use: every call holds the pool's lock.</summary>
public sealed class LockedPool<T>
    where T : class, new()
{
    private readonly object _gate = new();
    private readonly ObjectPool<T> _pool;

    /// <param name="actionOnRelease">Clears a returned object, so the pool keeps nothing it held alive.</param>
    public LockedPool(Action<T>? actionOnRelease) => _pool = new ObjectPool<T>(null, actionOnRelease);

    public int CountAll
    {
        get
        {
            lock (_gate)
            {
                return _pool.CountAll;
            }
        }
    }

    public int CountInactive
    {
        get
        {
            lock (_gate)
            {
                return _pool.CountInactive;
            }
        }
    }

    public T Get()
    {
        lock (_gate)
        {
            return _pool.Get();
        }
    }

    public void Release(T item)
    {
        lock (_gate)
        {
            _pool.Release(item);
        }
    }
}
