namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// Connects posters and listeners of one message group. <see cref="Dispatch"/> calls, at once and on the
/// poster's thread, the listeners of the key in four tables: priority, normal, last, then once (forgotten
/// after each dispatch). Within a table callbacks run in the order added. A table with two or more callbacks
/// is called from a pooled copy: what is added or removed meanwhile counts from the next dispatch, but a
/// callback added to a later table is reached in this one. A throwing listener is logged with the
/// dispatcher's name and the dispatch goes on. Main thread only.
/// </summary>
/// <typeparam name="TSelf">The concrete dispatcher, which is its own single instance.</typeparam>
/// <typeparam name="TKey">A message id, or a text key.</typeparam>
/// <typeparam name="TPayload">What a post carries to the listeners.</typeparam>
public abstract class MsgDispatcher<TSelf, TKey, TPayload>
    where TSelf : MsgDispatcher<TSelf, TKey, TPayload>, new()
    where TKey : notnull
{
    private static readonly string Tag = DispatcherRegistry.NameOf(typeof(TSelf));
    private static TSelf? _instance;

    private readonly CallbackTable<TKey, Action<TPayload>> _priority = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _normal = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _last = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _once = new();

    static MsgDispatcher() => DispatcherRegistry.Register(Tag, static () => _instance?.Clear());

    /// <summary>The one dispatcher of this class, made on first use and kept until <see cref="Dispose"/>.</summary>
    public static TSelf Instance => _instance ??= new TSelf();

    public void AddPriorityListener(TKey key, Action<TPayload> callback) => _priority.Add(key, callback, Tag);

    public void AddListener(TKey key, Action<TPayload> callback) => _normal.Add(key, callback, Tag);

    public void AddLastListener(TKey key, Action<TPayload> callback) => _last.Add(key, callback, Tag);

    public void AddOnceListener(TKey key, Action<TPayload> callback) => _once.Add(key, callback, Tag);

    /// <summary>Removes the first equal callback (same function, same target); nothing when there is none.</summary>
    public void RemovePriorityListener(TKey key, Action<TPayload> callback) => _priority.Remove(key, callback);

    public void RemoveListener(TKey key, Action<TPayload> callback) => _normal.Remove(key, callback);

    public void RemoveLastListener(TKey key, Action<TPayload> callback) => _last.Remove(key, callback);

    public void RemoveOnceListener(TKey key, Action<TPayload> callback) => _once.Remove(key, callback);

    public bool HasPriorityListener(TKey key, Action<TPayload> callback) => _priority.Has(key, callback);

    public bool HasListener(TKey key, Action<TPayload> callback) => _normal.Has(key, callback);

    public bool HasLastListener(TKey key, Action<TPayload> callback) => _last.Has(key, callback);

    public bool HasOnceListener(TKey key, Action<TPayload> callback) => _once.Has(key, callback);

    public void Dispatch(TKey key, TPayload payload)
    {
        _priority.Call(key, payload, Tag);
        _normal.Call(key, payload, Tag);
        _last.Call(key, payload, Tag);
        _once.Call(key, payload, Tag);

        // looked up again: the once list may have been replaced while it ran
        _once.Forget(key);
    }

    /// <summary>Empties all four tables.</summary>
    public void Clear()
    {
        _priority.Clear();
        _normal.Clear();
        _last.Clear();
        _once.Clear();
    }

    /// <summary>Ends this dispatcher: the next <see cref="Instance"/> read makes a new, empty one.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }

        Clear();
    }
}
