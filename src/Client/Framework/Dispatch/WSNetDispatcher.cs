using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// Hands parsed server replies to their listeners by <c>type</c>. <see cref="Dispatch"/> only queues, from any
/// thread; each frame step takes at most <see cref="BatchBound"/> replies, in arrival order, and runs for each the
/// priority, normal, then once listeners of its type (once listeners are forgotten after that reply). Every
/// handler runs inside its own guard: one that throws is logged with the dispatcher's tag and the reply's type,
/// and the other handlers and tables of that reply still run. Everything but <see cref="Dispatch"/>,
/// <see cref="PendingCount"/> and <see cref="ClearProtoMsg"/> is main thread only.
/// </summary>
/// <remarks>The first <c>Instance</c> read creates a scene object, so other threads post to an instance already reached on the main thread.</remarks>
public sealed class WSNetDispatcher : SingletonComponent<WSNetDispatcher>
{
    public const int DefaultBatchBound = 10;

    private const string Tag = "WSNetDispatcher";

    private static readonly Func<Exception, string> Failed = static _ => "InvokeMethods Exception";

    private readonly Lock _queueLock = new();
    private readonly Queue<BaseS2CJsonProto> _queue = new();

    private readonly CallbackTable<string, Action<BaseS2CJsonProto>> _priority = new(Failed);
    private readonly CallbackTable<string, Action<BaseS2CJsonProto>> _normal = new(Failed);
    private readonly CallbackTable<string, Action<BaseS2CJsonProto>> _once = new(Failed);

    private BaseS2CJsonProto?[] _batch = new BaseS2CJsonProto?[DefaultBatchBound];
    private IReadOnlyCollection<string> _noLogTypes = [];
    private Func<bool>? _isLogEnabled;

    static WSNetDispatcher() => DispatcherRegistry.Register(Tag, static () =>
    {
        if (HasInstance)
        {
            Instance!.Clear();
        }
    });

    /// <summary>The most replies delivered in one frame step.</summary>
    public int BatchBound => _batch.Length;

    /// <summary>Replies waiting for a frame step.</summary>
    public int PendingCount
    {
        get
        {
            lock (_queueLock)
            {
                return _queue.Count;
            }
        }
    }

    public override string? GetGroupName() => ManagerGroupNames.Dispatcher;

    /// <summary>
    /// Sets the per-frame bound, the reply types whose delivery is not logged, and what says whether deliveries
    /// are logged at all (none: never; failures are logged regardless).
    /// </summary>
    public void Init(int batchBound, IReadOnlyCollection<string>? noLogTypes, Func<bool>? isLogEnabled = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(batchBound, 1);
        _batch = new BaseS2CJsonProto?[batchBound];
        _noLogTypes = noLogTypes ?? [];
        _isLogEnabled = isLogEnabled;
    }

    /// <summary>Queues a reply for a later frame step; any thread.</summary>
    public void Dispatch(BaseS2CJsonProto reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        lock (_queueLock)
        {
            _queue.Enqueue(reply);
        }
    }

    public void AddPriorityListener(string type, Action<BaseS2CJsonProto> handler) => _priority.Add(type, handler, Tag);

    public void AddListener(string type, Action<BaseS2CJsonProto> handler) => _normal.Add(type, handler, Tag);

    public void AddOnceListener(string type, Action<BaseS2CJsonProto> handler) => _once.Add(type, handler, Tag);

    /// <summary>Removes the first equal handler; an unknown type or handler is ignored.</summary>
    public void RemovePriorityListener(string type, Action<BaseS2CJsonProto> handler) => _priority.Remove(type, handler);

    public void RemoveListener(string type, Action<BaseS2CJsonProto> handler) => _normal.Remove(type, handler);

    public void RemoveOnceListener(string type, Action<BaseS2CJsonProto> handler) => _once.Remove(type, handler);

    public bool HasPriorityListener(string type, Action<BaseS2CJsonProto> handler) => _priority.Has(type, handler);

    public bool HasListener(string type, Action<BaseS2CJsonProto> handler) => _normal.Has(type, handler);

    public bool HasOnceListener(string type, Action<BaseS2CJsonProto> handler) => _once.Has(type, handler);

    /// <summary>Drops the queued replies; any thread.</summary>
    public void ClearProtoMsg()
    {
        lock (_queueLock)
        {
            _queue.Clear();
        }

        LogUtil.Log($"[{Tag}]ClearProtoMsg");
    }

    /// <summary>Drops the queued replies and empties the three tables.</summary>
    public void Clear()
    {
        lock (_queueLock)
        {
            _queue.Clear();
        }

        _priority.Clear();
        _normal.Clear();
        _once.Clear();
    }

    /// <summary>One frame's delivery: up to <see cref="BatchBound"/> queued replies, each to its listeners.</summary>
    internal void DispatchQueued()
    {
        var count = 0;
        lock (_queueLock)
        {
            // a batch is taken whole, so replies queued while listeners run wait for the next step
            while (count < _batch.Length && _queue.TryDequeue(out var reply))
            {
                _batch[count++] = reply;
            }
        }

        for (var i = 0; i < count; i++)
        {
            var reply = _batch[i]!;
            _batch[i] = null;
            try
            {
                Deliver(reply);
            }
            catch (Exception ex)
            {
                LogUtil.LogError($"[{Tag}]AutoDispatch Exception: {ex}");
            }
        }
    }

    protected override void Update() => DispatchQueued();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    private void Deliver(BaseS2CJsonProto reply)
    {
        var type = reply.type ?? string.Empty;
        if (_isLogEnabled?.Invoke() == true)
        {
            LogDelivery(reply, type);
        }

        _priority.Call(type, reply, Tag);
        _normal.Call(type, reply, Tag);
        _once.Call(type, reply, Tag);
        _once.Forget(type);
    }

    private void LogDelivery(BaseS2CJsonProto reply, string type)
    {
        // replies carry tokens, ids and addresses: the raw text is masked before it reaches a line
        if (reply.HasError)
        {
            LogUtil.LogError(LogMask.Mask($"[{Tag}]Response: {type} Error: {reply.err}\n{reply.GetRawJson()}"));
        }
        else if (!_noLogTypes.Contains(type))
        {
            LogUtil.Log(LogMask.Mask($"[{Tag}]Response: {type}\n{reply.GetRawJson()}"));
        }
    }
}
