/*
 * Tests that the dispatchers queue a post from any thread and deliver it on the main thread inside
 * a frame step of the headless host. A test registers listeners on a dispatcher singleton, posts
 * messages, calls Step on the host and then checks what the listeners recorded. The host is a
 * field, so it exists before a test body asks for an Instance.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Dispatch;

public sealed class MainThreadDispatcherTests : IDisposable
{
    /// <summary>
    /// Limit for joining a worker, so that a blocked post fails an assertion instead of hanging the
    /// run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_post_from_a_worker_thread_is_delivered_on_the_main_thread_at_the_next_frame_step()
    {
        var d = MainThreadDispatcher.Instance!;
        var main = Environment.CurrentManagedThreadId;
        var seen = new List<(object? Payload, int Thread)>();
        d.AddListener(MainThreadMsg.AppFocus, p => seen.Add((p, Environment.CurrentManagedThreadId)));

        var worker = new Thread(() => d.Dispatch(MainThreadMsg.AppFocus, true));
        worker.Start();
        Assert.True(worker.Join(Bound));
        // The worker has finished posting by now, so an empty list shows that Dispatch queued the
        // message and did not call the listener itself.
        Assert.Empty(seen);

        _host.Step();
        Assert.Equal([((object?)true, main)], seen);

        // The message left the queue at the first step, so a second step must not deliver it
        // again.
        _host.Step();
        Assert.Single(seen);
    }

    [Fact]
    public void Posts_from_several_threads_all_arrive_each_thread_in_its_own_order_while_listeners_change()
    {
        const int Threads = 4;
        const int PerThread = 2000;
        var d = MainThreadDispatcher.Instance!;
        // Needs no lock: the listener that fills it runs on the main thread, inside Step.
        var seen = new List<(int Thread, int N)>();
        d.AddListener(MainThreadMsg.AppResume, p => seen.Add(((int, int))p!));
        var workers = Enumerable.Range(0, Threads)
            .Select(t => new Thread(() =>
            {
                for (var n = 0; n < PerThread; n++)
                {
                    d.Dispatch(MainThreadMsg.AppResume, (t, n));
                }
            }) { IsBackground = true })
            .ToList();
        workers.ForEach(w => w.Start());

        // the main thread changes another key's table meanwhile; posting threads read the tables
        Action<object?> other = _ => { };
        for (var i = 0; i < 20_000; i++)
        {
            d.AddListener(MainThreadMsg.AppFocus, other);
            d.RemoveListener(MainThreadMsg.AppFocus, other);
        }

        // Joining first puts the whole load in the queue, so the one step below has to deliver 4 *
        // 2000 = 8000 messages.
        Assert.All(workers, w => Assert.True(w.Join(Bound)));
        _host.Step();

        Assert.Equal(Threads * PerThread, seen.Count);
        for (var t = 0; t < Threads; t++)
        {
            // The order between threads is left open. Filtered by thread, the numbers must run
            // from 0 to 1999 without a gap or a swap.
            Assert.Equal(Enumerable.Range(0, PerThread), seen.Where(s => s.Thread == t).Select(s => s.N));
        }
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_the_dispatcher_tag_and_delivery_goes_on()
    {
        var d = MainThreadDispatcher.Instance!;
        d.AddListener(MainThreadMsg.AppFocus, p =>
        {
            // Payload 1 fails, and payloads 2 and 3 then show that both the rest of the queue and
            // the listener's registration survive the exception.
            if ((int)p! == 1)
            {
                throw new InvalidOperationException("boom");
            }

            _calls.Add($"got {p}");
        });
        d.Dispatch(MainThreadMsg.AppFocus, 1);
        d.Dispatch(MainThreadMsg.AppFocus, 2);
        d.Dispatch(MainThreadMsg.AppFocus, 3);

        _host.Step();

        Assert.Equal(["got 2", "got 3"], _calls);
        Assert.Equal(1, _log.Count(LogKind.Error, "[MainThreadDispatcher]"));
        // The message that failed is not kept for another try.
        Assert.Equal(0, d.PendingCount);
    }

    [Fact]
    public void Tables_run_priority_normal_once_and_a_listener_s_own_post_arrives_in_the_same_step()
    {
        var d = ChannelDispatcher.Instance!;
        const uint Key = ChannelMsg.OnHandlePurchase;
        d.AddListener(Key, p => _calls.Add("N" + p));
        d.AddOnceListener(Key, p => _calls.Add("O" + p));
        // Registered last but run first. Posting "b" just for payload "a" keeps the listener from
        // feeding itself without end.
        d.AddPriorityListener(Key, p =>
        {
            _calls.Add("P" + p);
            if ((string?)p == "a")
            {
                d.Dispatch(Key, "b");
            }
        });

        d.Dispatch(Key, "a");
        _host.Step();

        // "b" is posted during "Pa" yet comes after "Na" and "Oa", so a nested post waits for the
        // current message to finish. There is no "Ob", because the once listener was used up by
        // "a".
        Assert.Equal(["Pa", "Na", "Oa", "Pb", "Nb"], _calls);
    }

    [Fact]
    public void A_post_nobody_listens_to_is_dropped_and_clearing_drops_pending_posts_and_listeners()
    {
        var d = MainThreadDispatcher.Instance!;
        // The listener is added after this post but before the step. The empty result therefore
        // shows that a post is dropped for want of listeners when it is made, not when it would be
        // delivered.
        d.Dispatch(MainThreadMsg.AppResume, "early");
        d.AddListener(MainThreadMsg.AppResume, p => _calls.Add((string)p!));
        _host.Step();
        Assert.Empty(_calls);

        d.Dispatch(MainThreadMsg.AppResume, "pending");
        Assert.Equal(1, d.PendingCount);

        // the shutdown path empties every dispatcher
        DispatcherRegistry.ClearAll();
        // The listener went with the clearing, so this post is dropped like the first one.
        d.Dispatch(MainThreadMsg.AppResume, "after");
        _host.Step();

        Assert.Empty(_calls);
        Assert.Equal(0, d.PendingCount);
    }

    [Fact]
    public void A_channel_message_posted_by_name_from_a_worker_reaches_the_channel_listeners_at_the_next_step()
    {
        var d = ChannelDispatcher.Instance!;
        d.AddListener(ChannelMsg.OnLoginBindToken, _ => _calls.Add("bound"));

        // The name carries the message class and the member, which is enough to find the
        // dispatcher and the id. An unresolved name would leave "bound" out of the calls.
        var worker = new Thread(() => MsgIdUtil.DispatchMsgByName("ChannelMsg.OnLoginBindToken"));
        worker.Start();
        Assert.True(worker.Join(Bound));
        Assert.Empty(_calls);

        _host.Step();
        Assert.Equal(["bound"], _calls);
        Assert.Equal(0, _log.Count(LogKind.Error));
    }
}
