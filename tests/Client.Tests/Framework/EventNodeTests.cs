/*
 * Tests the event node, a component on a scene object that the headless host steps. Attaching and
 * detaching are requests that take effect at the next step, so the tests call Step between
 * subscribing and raising an event. QueueEventNow dispatches at once, and so does QueueEvent on a
 * node that is not thread-safe. A thread-safe node first swaps a queued event into its processing
 * queue and dispatches it one step later. Callbacks write to a list, and refusals and exceptions
 * are read from the captured log.
 */
using FruitMerge.Client.Framework.Event;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class EventNodeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Subscriptions_apply_at_the_next_step_and_run_by_priority_then_subscription_order()
    {
        var node = NewNode(threadSafe: false);
        node.AttachListener("go", _ => _calls.Add("5a"), 5);
        node.AttachListener("go", _ => _calls.Add("10"), 10);
        node.AttachListener("go", _ => _calls.Add("5b"), 5);

        // No subscription is applied yet, so this event reaches nobody, and the step below does
        // not replay it.
        node.QueueEventNow("go");
        Assert.Empty(_calls);

        _host.Step();
        node.QueueEvent("go");

        // without the thread-safe mode a queued event is dispatched before QueueEvent returns
        Assert.Equal(["10", "5a", "5b"], _calls);
    }

    [Fact]
    public void Stop_ends_the_dispatch_and_only_the_once_listeners_reached_are_dropped()
    {
        var node = NewNode(threadSafe: false);
        NodeEventCallback early = _ => _calls.Add("early once");
        NodeEventCallback stopper = e =>
        {
            _calls.Add("stopper");
            e.Stop();
        };
        NodeEventCallback late = _ => _calls.Add("late once");
        // Priorities 30, 20 and 10 put the stopper between the two once listeners.
        node.AttachListener("go", early, 30, dispatchOnce: true);
        node.AttachListener("go", stopper, 20);
        node.AttachListener("go", late, 10, dispatchOnce: true);
        _host.Step();

        // The first pass runs the early listener and ends at the stopper, so the late one keeps
        // its subscription. The second pass finds the early one already gone, although no step
        // lies between the two calls.
        node.QueueEventNow("go");
        node.QueueEventNow("go");

        Assert.Equal(["early once", "stopper", "stopper"], _calls);
        Assert.False(node.HasListener("go", early));
        Assert.True(node.HasListener("go", late));
    }

    [Fact]
    public void Thread_safe_node_delivers_posts_of_another_thread_on_the_main_thread_after_its_next_swap()
    {
        var node = NewNode(threadSafe: true);
        var mainThread = Environment.CurrentManagedThreadId;
        var deliveredOn = new List<int>();
        node.AttachListener("ping", e =>
        {
            deliveredOn.Add(Environment.CurrentManagedThreadId);
            // An event queued with an int arrives wrapped in a ValueEventHandle<int>, hence the
            // cast.
            _calls.Add($"ping@{Time.FrameCount} {((ValueEventHandle<int>)e).value}");

            // queued during the step's dispatch: lands behind the swap, so it is the next step's
            node.QueueEvent("pong");
        });
        node.AttachListener("pong", _ => _calls.Add($"pong@{Time.FrameCount}"));
        // Applies both subscriptions first, so that the steps counted from here on measure the
        // delay of the event alone.
        _host.Step();
        var posted = Time.FrameCount;

        var worker = new Thread(() => node.QueueEvent("ping", 42));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Empty(_calls);

        // the first step swaps the post into the processing queue, the second dispatches it
        _host.Step();
        Assert.Empty(_calls);
        _host.Step();
        _host.Step();

        // Counted from the post: step 1 swaps "ping" in, step 2 delivers it and queues "pong", and
        // step 3 delivers "pong".
        Assert.Equal([$"ping@{posted + 2} 42", $"pong@{posted + 3}"], _calls);
        // One entry, so the event was delivered once, and not on the worker that posted it.
        Assert.Equal([mainThread], deliveredOn);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var node = NewNode(threadSafe: false);
        // Priority 10 places the failing listener ahead of the one at 0, so "after" shows that the
        // dispatch went on past the exception.
        node.AttachListener("go", _ => throw new InvalidOperationException("boom"), 10);
        node.AttachListener("go", _ => _calls.Add("after"), 0);
        _host.Step();

        node.QueueEventNow("go");

        Assert.Equal(["after"], _calls);
        Assert.Equal(1, _log.Count(LogKind.Error, "[EventNode]"));
    }

    [Fact]
    public void Bad_subscriptions_are_refused_with_a_log_line_at_the_next_step()
    {
        var node = NewNode(threadSafe: false);
        NodeEventCallback cb = _ => _calls.Add("cb");
        node.AttachListener("go", cb);
        // Still a duplicate although the priority differs: the event type and the callback
        // identify a subscription.
        node.AttachListener("go", cb, 99);
        node.DetachListener("go", null!);
        // The requests are stored unchecked and judged when they are applied, so there is nothing
        // in the log before the step.
        Assert.Equal(0, _log.Count(LogKind.Warning) + _log.Count(LogKind.Error));

        _host.Step();
        node.QueueEventNow("go");

        Assert.Equal(["cb"], _calls);
        Assert.Equal(1, _log.Count(LogKind.Warning, "LogicNode, AttachListenerNow: "));
        // The text says that the callback or the event type must not be empty. It answers the
        // detach request with the null callback.
        Assert.Equal(1, _log.Count(LogKind.Error, "回调函数或者 事件类型不能为空"));
    }

    [Fact]
    public void Recorder_refuses_an_applied_duplicate_and_takes_everything_back()
    {
        var node = NewNode(threadSafe: false);
        var recorder = new EventListenerRecorder();
        NodeEventCallback cb = _ => _calls.Add("cb");

        // the first subscription is not applied yet, so both are recorded; the node refuses the second
        recorder.AddListener(node, cb, 5);
        recorder.AddListener(node, cb, 5);
        _host.Step();
        Assert.Equal(1, _log.Count(LogKind.Warning, "LogicNode, AttachListenerNow: "));

        // The subscription is applied by now, so the recorder finds the duplicate itself and logs
        // its own message, and the node's warning is not repeated.
        recorder.AddListener(node, cb, 5);
        Assert.Equal(1, _log.Count(LogKind.Warning, "添加消息失败重复添加消息id=5"));

        recorder.RemoveAll();
        // Taking the subscriptions back is a request too and needs a step before it shows.
        _host.Step();
        node.QueueEventNow(5);

        // The number 5 and the text "5" name the same event type.
        Assert.False(node.HasListener("5", cb));
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object inactive")]
    [InlineData("made on an inactive object")]
    public void An_idle_node_applies_its_subscriptions_and_keeps_its_events_until_it_steps_again(string how)
    {
        EventNode node;
        Action wake;
        if (how == "made on an inactive object")
        {
            var obj = new SceneObject("idle");
            // Switched off before the component is added, so this node is idle from the start,
            // while the nodes of the other two cases get one step awake first.
            obj.SetActive(false);
            node = obj.AddComponent<EventNode>();
            node.threadSafe = true;
            wake = () => obj.SetActive(true);
        }
        else
        {
            node = NewNode(threadSafe: true);
            _host.Step();
            if (how == "component disabled")
            {
                node.Enabled = false;
                wake = () => node.Enabled = true;
            }
            else
            {
                node.SceneObject.SetActive(false);
                wake = () => node.SceneObject.SetActive(true);
            }
        }

        NodeEventCallback go = _ => _calls.Add($"go@{Time.FrameCount}");
        NodeEventCallback gone = _ => _calls.Add("gone");
        node.AttachListener("go", go);
        node.AttachListener("go", gone);
        _host.Step();
        node.DetachListener("go", gone);
        node.QueueEvent("go");
        _host.Step();
        // Two steps would be enough for an awake node to swap and deliver the event, so the empty
        // list below shows that an idle one holds it back. The subscription changes are applied
        // all the same.
        _host.Step();

        Assert.True(node.HasListener("go", go));
        Assert.False(node.HasListener("go", gone));
        Assert.Empty(_calls);

        // the first step after waking swaps the kept event in, the second dispatches it
        wake();
        _host.Step();
        Assert.Empty(_calls);
        _host.Step();
        Assert.Equal([$"go@{Time.FrameCount}"], _calls);
    }

    private static EventNode NewNode(bool threadSafe)
    {
        var node = new SceneObject("node").AddComponent<EventNode>();
        node.threadSafe = threadSafe;
        return node;
    }
}
