/*
 * Lets one object hand untyped messages to its own listeners: callbacks are filed by key in one of
 * three independent tables, and a dispatch runs through them in turn before dropping the once
 * entries of that key. Nothing here registers with DispatcherRegistry, so the owner has to empty
 * the table itself when it is done.
 */
namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// A listener table owned by one object rather than shared: priority, normal and once tables with the calling
/// rules of <see cref="MsgDispatcher{TSelf, TKey, TPayload}"/>. Main thread only.
/// </summary>
public sealed class MsgListenerTable<TKey>
    where TKey : notnull
{
    /// <summary>
    /// Shared by every instance, so a report under this tag does not tell whose table it came from.
    /// </summary>
    private const string Tag = "MsgListenerTable";

    private readonly CallbackTable<TKey, Action<object?>> _priority = new();
    private readonly CallbackTable<TKey, Action<object?>> _normal = new();
    private readonly CallbackTable<TKey, Action<object?>> _once = new();

    public void AddPriorityListener(TKey key, Action<object?> callback) => _priority.Add(key, callback, Tag);

    public void AddListener(TKey key, Action<object?> callback) => _normal.Add(key, callback, Tag);

    public void AddOnceListener(TKey key, Action<object?> callback) => _once.Add(key, callback, Tag);

    /// <summary>
    /// Searches the priority table alone: a callback must be removed through the method matching
    /// the one that added it.
    /// </summary>
    public void RemovePriorityListener(TKey key, Action<object?> callback) => _priority.Remove(key, callback);

    public void RemoveListener(TKey key, Action<object?> callback) => _normal.Remove(key, callback);

    public void RemoveOnceListener(TKey key, Action<object?> callback) => _once.Remove(key, callback);

    public bool HasPriorityListener(TKey key, Action<object?> callback) => _priority.Has(key, callback);

    public bool HasListener(TKey key, Action<object?> callback) => _normal.Has(key, callback);

    public bool HasOnceListener(TKey key, Action<object?> callback) => _once.Has(key, callback);

    public void Dispatch(TKey key, object? payload)
    {
        _priority.Call(key, payload, Tag);
        _normal.Call(key, payload, Tag);
        _once.Call(key, payload, Tag);
        // Drops this key only; once callbacks waiting under other keys stay.
        _once.Forget(key);
    }

    public void Clear()
    {
        _priority.Clear();
        _normal.Clear();
        _once.Clear();
    }

    /// <summary>
    /// Only empties the tables, so listeners can be added again afterwards; the class does not
    /// implement IDisposable, so the owner must call this explicitly.
    /// </summary>
    public void Dispose() => Clear();
}
