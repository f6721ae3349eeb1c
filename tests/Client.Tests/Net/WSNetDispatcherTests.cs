/*
 * Drives WSNetDispatcher directly with hand-made replies, without decoding any frames. Dispatch
 * only puts a reply in a queue, also when called from another thread, and _host.Step delivers up
 * to a fixed number of them on the main thread. For each reply the priority listeners run first,
 * then the normal ones, then the once listeners. The tests record the calls in lists and compare
 * their order.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

public sealed class WSNetDispatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    /// <summary>
    /// This is the shared instance, read after the host above has been built because initialisers
    /// run in order. Listeners added by a test therefore go to an object that other code can reach
    /// too.
    /// </summary>
    private readonly WSNetDispatcher _dispatcher = WSNetDispatcher.Instance!;
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Twenty_five_queued_replies_reach_their_listeners_ten_ten_then_five_in_arrival_order()
    {
        var seen = new List<long>();
        _dispatcher.AddListener("S2C_a", r => seen.Add(r.id));
        _dispatcher.AddListener("S2C_b", r => seen.Add(r.id));
        for (var i = 1; i <= 25; i++)
        {
            // Multiples of 3 go to S2C_b and the rest to S2C_a. Mixing the types shows that both
            // share one queue: separate queues would not keep the ids in the order 1 to 25.
            _dispatcher.Dispatch(new TestReply(i % 3 == 0 ? "S2C_b" : "S2C_a", i));
        }

        var perFrame = new List<int>();
        // Four frames are run although three are enough for 25 replies; the last one shows that
        // nothing is delivered twice.
        for (var frame = 0; frame < 4; frame++)
        {
            var before = seen.Count;
            _host.Step();
            perFrame.Add(seen.Count - before);
        }

        Assert.Equal([10, 10, 5, 0], perFrame);
        Assert.Equal(Enumerable.Range(1, 25).Select(i => (long)i), seen);
    }

    [Fact]
    public void A_once_listener_runs_after_the_others_for_the_next_reply_of_its_type_only()
    {
        // The listeners are added in the reverse of the order they should run in, so the result
        // cannot come from the order of adding.
        _dispatcher.AddOnceListener("S2C_a", _ => _calls.Add("once"));
        _dispatcher.AddListener("S2C_a", _ => _calls.Add("normal"));
        _dispatcher.AddPriorityListener("S2C_a", _ => _calls.Add("priority"));
        _dispatcher.Dispatch(new TestReply("S2C_a"));
        _dispatcher.Dispatch(new TestReply("S2C_a"));

        _host.Step();

        // Both replies arrive in the same step, yet the once listener is already gone for the
        // second: three calls, then two.
        Assert.Equal(["priority", "normal", "once", "priority", "normal"], _calls);
    }

    [Fact]
    public void A_throwing_handler_is_logged_with_the_tag_and_every_other_handler_and_table_of_the_reply_still_runs()
    {
        // a sole priority handler and one of two normal handlers throw
        _dispatcher.AddPriorityListener("S2C_a", _ => throw new InvalidOperationException("boom-priority"));
        _dispatcher.AddListener("S2C_a", _ => throw new InvalidOperationException("boom-normal"));
        _dispatcher.AddListener("S2C_a", _ => _calls.Add("normal"));
        _dispatcher.AddOnceListener("S2C_a", _ => _calls.Add("once"));
        _dispatcher.AddListener("S2C_b", _ => _calls.Add("next"));
        _dispatcher.Dispatch(new TestReply("S2C_a"));
        _dispatcher.Dispatch(new TestReply("S2C_b"));
        _dispatcher.Dispatch(new TestReply("S2C_a"));

        _host.Step();

        // The first S2C_a gives normal and once, S2C_b gives next, and the second S2C_a gives only
        // normal, since a once listener is used up even when handlers before it throw.
        Assert.Equal(["normal", "once", "next", "normal"], _calls);
        Assert.Equal(2, _log.Count(LogKind.Error, "boom-priority"));
        // Two throwing handlers times two S2C_a replies make 4 lines. The boom-priority count
        // above is the half that comes from the priority handler.
        Assert.Equal(4, _log.Count(LogKind.Error, "[WSNetDispatcher]Dispatch S2C_a: InvokeMethods Exception"));
    }

    [Fact]
    public void A_reply_queued_from_another_thread_is_delivered_on_the_main_thread_at_the_next_step()
    {
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        _dispatcher.AddListener("S2C_a", _ => threads.Add(Environment.CurrentManagedThreadId));

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                _dispatcher.Dispatch(new TestReply("S2C_a", i));
            }
        });
        worker.Start();
        // Waiting for the worker ensures that all three replies are queued before the count is
        // read. The time limit turns a blocked Dispatch into a failure instead of a hang.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(3, _dispatcher.PendingCount);
        Assert.Empty(threads);

        _host.Step();

        Assert.Equal([main, main, main], threads);
        Assert.Equal(0, _dispatcher.PendingCount);
    }

    [Fact]
    public void Deliveries_are_logged_masked_only_while_logging_is_on_and_not_for_no_log_types()
    {
        var logging = false;
        // The last argument is a function that is asked again at delivery, so changing the local
        // variable later switches logging on without another Init.
        _dispatcher.Init(WSNetDispatcher.DefaultBatchBound, ["S2C_quiet"], () => logging);
        // These replies have not been through the decoder, so the raw text that the log prints has
        // to be set by hand.
        _dispatcher.Dispatch(Raw(new TestReply("S2C_a"), """{"type":"S2C_a","token":"tok-secret-1234"}"""));
        _host.Step();
        Assert.Equal(0, _log.Count(LogKind.Log, "[WSNetDispatcher]Response"));

        logging = true;
        _dispatcher.Dispatch(Raw(new TestReply("S2C_a"), """{"type":"S2C_a","token":"tok-secret-1234"}"""));
        _dispatcher.Dispatch(new TestReply("S2C_quiet"));
        // A reply with err set is logged as an error, with the err text in its heading, and not as
        // a normal response.
        _dispatcher.Dispatch(Raw(new TestReply("S2C_a") { err = "NO MONEY" }, """{"type":"S2C_a","err":"NO MONEY"}"""));
        _host.Step();

        // Exactly one line may match: the equal reply sent while logging was off must not have
        // been logged late.
        Assert.Equal(1, _log.Count(LogKind.Log, "[WSNetDispatcher]Response: S2C_a\n{\"type\":\"S2C_a\",\"token\":\"to***\"}"));
        Assert.Equal(0, _log.Count(LogKind.Log, "S2C_quiet"));
        Assert.Equal(1, _log.Count(LogKind.Error, "[WSNetDispatcher]Response: S2C_a Error: NO MONEY\n{"));
        Assert.Equal(0, _log.Count(LogKind.Log, "tok-secret"));
    }

    [Fact]
    public void Clearing_drops_the_queue_and_the_listeners()
    {
        _dispatcher.AddListener("S2C_a", _ => _calls.Add("normal"));
        _dispatcher.Dispatch(new TestReply("S2C_a"));
        // The reply is still waiting at this point, so the step that follows has nothing left to
        // deliver.
        _dispatcher.ClearProtoMsg();
        _host.Step();
        Assert.Empty(_calls);

        _dispatcher.Dispatch(new TestReply("S2C_a"));
        DispatcherRegistry.ClearAll();
        // One reply is queued before ClearAll and one after it. The later one shows that the
        // listeners are gone too, not just the queue.
        _dispatcher.Dispatch(new TestReply("S2C_a"));
        _host.Step();
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Returns the same reply it was given, so that a reply can be built and dispatched in one
    /// expression.
    /// </summary>
    private static BaseS2CJsonProto Raw(BaseS2CJsonProto reply, string text)
    {
        reply.SetRawJson(text);
        return reply;
    }
}
