using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// A dispatcher that takes posts from any thread and delivers them on the main thread in its next frame step,
/// in the order they were posted. Listener tables and calling rules are those of
/// <see cref="MsgDispatcher{TSelf, TKey, TPayload}"/> without the last table: priority, normal, then once.
/// A post whose key nobody listens to is dropped when it is posted. A throwing listener is logged with the
/// dispatcher's name and delivery goes on. Everything but <see cref="Dispatch"/> is main thread only.
/// </summary>
/// <remarks>
/// The first <c>Instance</c> read creates a scene object, so other threads post through
/// <see cref="DispatchToLive"/> or an instance already reached on the main thread.
/// </remarks>
public abstract class BaseMainThreadDispatcher<TSelf, TKey, TPayload> : SingletonComponent<TSelf>
    where TSelf : BaseMainThreadDispatcher<TSelf, TKey, TPayload>, new()
    where TKey : notnull
{
    protected static readonly string Tag = DispatcherRegistry.NameOf(typeof(TSelf));

    // the live instance as other threads see it: reading Instance there could create one off the main thread
    private static volatile TSelf? _live;

    private readonly Queue<QueuedMsg<TKey, TPayload>> _pending = new();
    private readonly Lock _queueLock = new();

    // posting threads read the tables to decide whether to keep a post; the main thread changes them
    private readonly Lock _tableLock = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _priority = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _normal = new();
    private readonly CallbackTable<TKey, Action<TPayload>> _once = new();

    static BaseMainThreadDispatcher() =>
        DispatcherRegistry.Register(Tag, static () =>
        {
            if (HasInstance)
            {
                Instance!.Clear();
            }
        });

    public override string? GetGroupName() => ManagerGroupNames.Dispatcher;

    /// <summary>
    /// Posts to the live dispatcher from any thread, without creating one: with none alive nobody listens.
    /// </summary>
    public static void DispatchToLive(TKey key, TPayload payload) => _live?.Dispatch(key, payload);

    /// <summary>Posts waiting for the next frame step.</summary>
    public int PendingCount
    {
        get
        {
            lock (_queueLock)
            {
                return _pending.Count;
            }
        }
    }

    public void AddPriorityListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _priority.Add(key, callback, Tag);
        }
    }

    public void AddListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _normal.Add(key, callback, Tag);
        }
    }

    public void AddOnceListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _once.Add(key, callback, Tag);
        }
    }

    /// <summary>Removes the first equal callback (same function, same target); nothing when there is none.</summary>
    public void RemovePriorityListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _priority.Remove(key, callback);
        }
    }

    public void RemoveListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _normal.Remove(key, callback);
        }
    }

    public void RemoveOnceListener(TKey key, Action<TPayload> callback)
    {
        lock (_tableLock)
        {
            _once.Remove(key, callback);
        }
    }

    /// <summary>
    /// Queues a post for the next frame step; any thread. Dropped at once when no table holds the key, even
    /// if a listener is added before that step.
    /// </summary>
    public void Dispatch(TKey key, TPayload payload)
    {
        lock (_tableLock)
        {
            if (!_priority.HasKey(key) && !_normal.HasKey(key) && !_once.HasKey(key))
            {
                return;
            }
        }

        lock (_queueLock)
        {
            _pending.Enqueue(new QueuedMsg<TKey, TPayload>(key, payload));
        }
    }

    /// <summary>Drops the pending posts, then empties the three tables.</summary>
    public void Clear()
    {
        lock (_queueLock)
        {
            _pending.Clear();
        }

        ClearTables();
    }

    /// <summary>
    /// Delivers every pending post, including those posted while delivering, so a listener's own post to this
    /// dispatcher arrives in the same step. No lock is held while a listener runs.
    /// </summary>
    protected override void Update()
    {
        while (TryDequeue(out var msg))
        {
            Deliver(msg.msgId, msg.payload);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Forget();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _live = (TSelf)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget();
        ClearTables();
    }

    private void Forget()
    {
        if (ReferenceEquals(_live, this))
        {
            _live = null;
        }
    }

    private bool TryDequeue(out QueuedMsg<TKey, TPayload> msg)
    {
        lock (_queueLock)
        {
            return _pending.TryDequeue(out msg);
        }
    }

    // only the main thread changes the tables, so reading them here needs no lock; changes do
    private void Deliver(TKey key, TPayload payload)
    {
        _priority.Call(key, payload, Tag);
        _normal.Call(key, payload, Tag);
        _once.Call(key, payload, Tag);
        lock (_tableLock)
        {
            _once.Forget(key);
        }
    }

    private void ClearTables()
    {
        lock (_tableLock)
        {
            _priority.Clear();
            _normal.Clear();
            _once.Clear();
        }
    }
}
