/*
 * Pins down how ChannelDispatcher delivers messages: Dispatch queues a post only if someone
 * listens at that moment, and the queue is emptied on the main thread when the host steps. Within
 * one message, priority listeners run first, then normal ones, then once listeners, which are
 * removed afterwards. Tests add listeners that write to a shared list, post, step a frame and
 * compare the list.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class ChannelDispatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    /// <summary>
    /// Has to stay below _host: field initialisers run from top to bottom, and the instance is
    /// taken while that host is live.
    /// </summary>
    private readonly ChannelDispatcher _channel = ChannelDispatcher.Instance!;
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_post_nobody_listens_to_is_dropped_even_if_a_listener_comes_before_the_frame()
    {
        _channel.Dispatch(ChannelRawMsg.OnVideoAdRewarded, "max");
        _channel.AddListener(ChannelRawMsg.OnVideoAdRewarded, p => _calls.Add((string)p!));
        _host.Step();

        Assert.Empty(_calls);
        Assert.Equal(0, _channel.PendingCount);
    }

    [Fact]
    public void Once_listeners_each_run_once_after_the_others_and_are_gone_afterwards()
    {
        _channel.AddOnceListener(ChannelRawMsg.OnShareSuccess, _ => _calls.Add("once1"));
        _channel.AddOnceListener(ChannelRawMsg.OnShareSuccess, _ => _calls.Add("once2"));
        _channel.AddListener(ChannelRawMsg.OnShareSuccess, _ => _calls.Add("normal"));
        _channel.AddPriorityListener(ChannelRawMsg.OnShareSuccess, _ => _calls.Add("priority"));

        // Both posts wait for the same frame. The first runs all four listeners, the second only
        // priority and normal, which makes six entries. The once listeners were added first, so
        // their place comes from their kind.
        _channel.Dispatch(ChannelRawMsg.OnShareSuccess, true);
        _channel.Dispatch(ChannelRawMsg.OnShareSuccess, false);
        _host.Step();

        Assert.Equal(["priority", "normal", "once1", "once2", "priority", "normal"], _calls);
    }

    [Fact]
    public void A_throwing_listener_among_several_is_logged_and_the_rest_still_run()
    {
        _channel.AddListener(ChannelRawMsg.OnAdEvent, _ => _calls.Add("a"));
        // Stands in the middle so that both a later listener and the next queued message prove
        // that delivery goes on after the exception.
        _channel.AddListener(ChannelRawMsg.OnAdEvent, _ => throw new InvalidOperationException("boom"));
        _channel.AddListener(ChannelRawMsg.OnAdEvent, _ => _calls.Add("c"));
        _channel.AddListener(ChannelRawMsg.OnSdkChannel, _ => _calls.Add("next message"));

        _channel.Dispatch(ChannelRawMsg.OnAdEvent, "e");
        _channel.Dispatch(ChannelRawMsg.OnSdkChannel, "gp");
        _host.Step();

        Assert.Equal(["a", "c", "next message"], _calls);
        Assert.Equal(1, _log.Count(LogKind.Error, "boom"));
    }

    [Fact]
    public void A_post_from_another_thread_is_delivered_on_the_main_thread_at_the_next_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        var seen = new List<(object? Payload, int Thread)>();
        _channel.AddListener(ChannelRawMsg.OnReportError, p => seen.Add((p, Environment.CurrentManagedThreadId)));

        var worker = new Thread(() => ChannelDispatcher.DispatchToLive(ChannelRawMsg.OnReportError, "ERROR: x"));
        worker.Start();
        // Join makes sure the post has been made before the list is checked, and the limit turns a
        // blocked worker into a failed test instead of a hang.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Empty(seen);

        _host.Step();
        Assert.Equal([((object?)"ERROR: x", main)], seen);
        // A further frame shows that the post was taken off the queue and does not come twice.
        _host.Step();
        Assert.Single(seen);
    }
}
