using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework.Event;

/// <summary>
/// An event hub on a scene object. Listeners subscribe by event name with a priority (higher first, equal ones
/// in subscription order) and an optional once flag; a listener may <see cref="NamedEventHandle.Stop"/> an event.
/// Subscribing and unsubscribing are queued and take effect at the start of the node's next frame step, so a
/// running dispatch never sees its list change under it.
/// <para>With <see cref="threadSafe"/>, any thread may subscribe, unsubscribe and queue events; queued events
/// pass through two queues and reach their listeners on the main thread: one queued before a frame step's swap
/// is dispatched in the following step. Without it, <see cref="QueueEvent(NamedEventHandle)"/> dispatches at once.</para>
/// <para>Order of a frame step: apply the queued subscriptions; if <see cref="IsValid"/>, dispatch the processing
/// queue and swap the queues; <see cref="OnAfterUpdate"/>.</para>
/// <para>While the node is disabled or its object inactive, the engine gives it no frame step; its queued
/// subscriptions are still applied once a frame, after the frame callbacks, and its queued events wait.</para>
/// <para>A throwing listener is logged and the others still get the event.</para>
/// </summary>
public class EventNode : Component
{
    /// <summary>Accept subscriptions and events from any thread. Set it when the node is set up.</summary>
    public bool threadSafe;

    // the op queue is its own lock; the event lock guards the listener map and both event queues.
    // the two are never held together. Without threadSafe nothing contends, and the locks cost next to nothing.
    private readonly Queue<ListenerOp> _ops = new();
    private readonly object _eventGate = new();
    private readonly Dictionary<string, List<NodeListener>> _listeners = [];
    private readonly List<ListenerOp> _applying = [];

    // once-record lists of running dispatches; only touched under the event lock, so a nested dispatch on the
    // same thread takes its own list and dispatches of other nodes on other threads never share one
    private readonly Stack<List<NodeEventCallback>> _onceLists = new();
    private Queue<NamedEventHandle?> _incoming = new();
    private Queue<NamedEventHandle?> _processing = new();

    private readonly Action _idleStep;
    private EngineRuntime? _idleRuntime;

    public EventNode()
    {
        _idleStep = IdleStep;

        // a node may be made on an inactive object, which never enables it
        WatchWhileIdle();
    }

    /// <summary>Whether the node takes part in frame steps: on an existing, active object and enabled.</summary>
    public virtual bool IsValid => IsActiveAndEnabled;

    /// <summary>Subscribes at the next frame step. A callback already subscribed for the type is refused then.</summary>
    public void AttachListener(string type, NodeEventCallback callback, int priority = 0, bool dispatchOnce = false) =>
        Enqueue(ListenerOp.Take(type ?? string.Empty, NodeListener.Take(type ?? string.Empty, callback, priority, dispatchOnce), addOrRe: true));

    public void AttachListener(int type, NodeEventCallback callback, int priority = 0, bool dispatchOnce = false) =>
        AttachListener(type.ToString(CultureInfo.InvariantCulture), callback, priority, dispatchOnce);

    /// <summary>Unsubscribes at the next frame step; until then an immediate dispatch still reaches the callback.</summary>
    public void DetachListener(string type, NodeEventCallback callback) =>
        Enqueue(ListenerOp.Take(type ?? string.Empty, NodeListener.Take(type ?? string.Empty, callback, 0, false), addOrRe: false));

    public void DetachListener(int type, NodeEventCallback callback) =>
        DetachListener(type.ToString(CultureInfo.InvariantCulture), callback);

    /// <summary>Whether the callback is subscribed for the type now (queued subscriptions do not count).</summary>
    public bool HasListener(string type, NodeEventCallback callback)
    {
        if (type is null || callback is null)
        {
            return false;
        }

        lock (_eventGate)
        {
            return IndexOf(type, callback, out _) >= 0;
        }
    }

    /// <summary>With <see cref="threadSafe"/>: queued for the main thread; without: dispatched at once.</summary>
    public void QueueEvent(NamedEventHandle e)
    {
        if (e is null)
        {
            LogUtil.LogError("[EventNode]QueueEvent: no event");
            return;
        }

        if (!threadSafe)
        {
            QueueEventNow(e);
            return;
        }

        lock (_eventGate)
        {
            _incoming.Enqueue(e);
        }
    }

    public void QueueEvent(string name) => QueueEvent(new NamedEventHandle(name));

    public void QueueEvent(int name) => QueueEvent(new NamedEventHandle(name.ToString(CultureInfo.InvariantCulture)));

    public void QueueEvent<T>(string name, T value) => QueueEvent(new ValueEventHandle<T>(name, value));

    public void QueueEvent<T>(int name, T value) =>
        QueueEvent(new ValueEventHandle<T>(name.ToString(CultureInfo.InvariantCulture), value));

    /// <summary>Dispatches on the calling thread before returning; with <see cref="threadSafe"/> one dispatch at a time.</summary>
    public void QueueEventNow(NamedEventHandle e)
    {
        if (e is null)
        {
            LogUtil.LogError("[EventNode]QueueEventNow: no event");
            return;
        }

        lock (_eventGate)
        {
            Dispatch(e);
        }
    }

    public void QueueEventNow(string name) => QueueEventNow(new NamedEventHandle(name));

    public void QueueEventNow(int name) => QueueEventNow(new NamedEventHandle(name.ToString(CultureInfo.InvariantCulture)));

    public void QueueEventNow<T>(string name, T value) => QueueEventNow(new ValueEventHandle<T>(name, value));

    public void QueueEventNow<T>(int name, T value) =>
        QueueEventNow(new ValueEventHandle<T>(name.ToString(CultureInfo.InvariantCulture), value));

    protected override void Update()
    {
        ApplyOps();
        if (!IsValid)
        {
            return;
        }

        lock (_eventGate)
        {
            var count = _processing.Count;
            for (var i = 0; i < count && _processing.Count > 0; i++)
            {
                var e = _processing.Dequeue();
                if (e is not null)
                {
                    Dispatch(e);
                }
            }
        }

        lock (_eventGate)
        {
            (_incoming, _processing) = (_processing, _incoming);
        }

        OnAfterUpdate();
    }

    protected override void OnEnable() => StopIdleWatch();

    protected override void OnDisable() => WatchWhileIdle();

    protected override void OnDestroy() => StopIdleWatch();

    /// <summary>Runs at the end of every frame step in which the node was valid.</summary>
    protected virtual void OnAfterUpdate()
    {
    }

    private void WatchWhileIdle()
    {
        if (_idleRuntime is null && EngineRuntime.HasCurrent)
        {
            _idleRuntime = EngineRuntime.Current;
            _idleRuntime.Updated += _idleStep;
        }
    }

    private void StopIdleWatch()
    {
        if (_idleRuntime is not null)
        {
            _idleRuntime.Updated -= _idleStep;
            _idleRuntime = null;
        }
    }

    // the frame step's first part for a node the engine does not step
    private void IdleStep()
    {
        if (IsDestroyed)
        {
            StopIdleWatch();
            return;
        }

        if (!IsActiveAndEnabled)
        {
            ApplyOps();
        }
    }

    private void Enqueue(ListenerOp op)
    {
        lock (_ops)
        {
            _ops.Enqueue(op);
        }
    }

    private void ApplyOps()
    {
        lock (_ops)
        {
            var count = _ops.Count;
            for (var i = 0; i < count; i++)
            {
                _applying.Add(_ops.Dequeue());
            }
        }

        if (_applying.Count == 0)
        {
            return;
        }

        lock (_eventGate)
        {
            foreach (var op in _applying)
            {
                var lis = op.lis!;
                if (op.addOrRe)
                {
                    AttachListenerNow(op.eKey, lis.listener, lis.priority, lis.dispatchOnce);
                }
                else
                {
                    DetachListenerNow(op.eKey, lis.listener);
                }

                NodeListener.Give(lis);
                ListenerOp.Give(op);
            }
        }

        _applying.Clear();
    }

    private void AttachListenerNow(string type, NodeEventCallback? callback, int priority, bool dispatchOnce)
    {
        if (callback is null || string.IsNullOrEmpty(type))
        {
            return;
        }

        if (!_listeners.TryGetValue(type, out var list))
        {
            list = [];
            _listeners.Add(type, list);
        }

        if (IndexOf(type, callback, out _) >= 0)
        {
            LogUtil.LogWarning($"LogicNode, AttachListenerNow: {Describe(callback)} is already in list for event: {type}");
            return;
        }

        var at = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].priority < priority)
            {
                at = i;
                break;
            }
        }

        list.Insert(at, NodeListener.Take(type, callback, priority, dispatchOnce));
    }

    private void DetachListenerNow(string type, NodeEventCallback? callback)
    {
        if (callback is null || string.IsNullOrEmpty(type))
        {
            LogUtil.LogError("回调函数或者 事件类型不能为空");
            return;
        }

        var i = IndexOf(type, callback, out var list);
        if (i < 0)
        {
            return;
        }

        var record = list![i];
        list.RemoveAt(i);
        NodeListener.Give(record);
    }

    private int IndexOf(string type, NodeEventCallback callback, out List<NodeListener>? list)
    {
        if (!_listeners.TryGetValue(type, out list))
        {
            return -1;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (Equals(list[i].listener, callback))
            {
                return i;
            }
        }

        return -1;
    }

    private void Dispatch(NamedEventHandle e)
    {
        if (!_listeners.TryGetValue(e.name, out var list))
        {
            return;
        }

        List<NodeEventCallback>? once = null;
        var end = list.Count;

        // the list itself is walked: subscriptions are queued, and a nested dispatch can only shorten it
        for (var i = 0; i < end && i < list.Count; i++)
        {
            var record = list[i];
            var callback = record.listener;
            if (record.dispatchOnce && callback is not null)
            {
                (once ??= TakeOnceList()).Add(callback);
            }

            if (callback is not null)
            {
                try
                {
                    callback(e);
                }
                catch (Exception ex)
                {
                    LogUtil.LogError($"[EventNode]{Name} event {e.name}: listener {Describe(callback)} failed: {ex}");
                }
            }

            if (e.stopped)
            {
                break;
            }
        }

        if (once is null)
        {
            return;
        }

        for (var i = once.Count - 1; i >= 0; i--)
        {
            DetachListenerNow(e.name, once[i]);
        }

        once.Clear();
        _onceLists.Push(once);
    }

    private List<NodeEventCallback> TakeOnceList() => _onceLists.TryPop(out var list) ? list : [];

    private static string Describe(NodeEventCallback callback) =>
        $"{callback.Method.DeclaringType?.Name}.{callback.Method.Name}";
}
