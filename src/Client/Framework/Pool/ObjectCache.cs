namespace FruitMerge.Client.Framework.Pool;

/// <summary>Makes the value for a key on first request and hands out the same value afterwards.</summary>
public sealed class ObjectCache<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _table = [];
    private Func<TKey, TValue>? _onNewValueObjFunc;

    public ObjectCache(Func<TKey, TValue> onNewValueObjFunc)
    {
        ArgumentNullException.ThrowIfNull(onNewValueObjFunc);
        _onNewValueObjFunc = onNewValueObjFunc;
    }

    public IReadOnlyDictionary<TKey, TValue> Table => _table;

    /// <summary>The value for the key; a missing result of the factory is stored as well.</summary>
    public TValue Get(TKey key)
    {
        if (_table.TryGetValue(key, out var value))
        {
            return value;
        }

        if (_onNewValueObjFunc is null)
        {
            throw new ObjectDisposedException(nameof(ObjectCache<TKey, TValue>));
        }

        value = _onNewValueObjFunc(key);
        _table[key] = value;
        return value;
    }

    public void Dispose()
    {
        _table.Clear();
        _table = [];
        _onNewValueObjFunc = null;
    }
}
