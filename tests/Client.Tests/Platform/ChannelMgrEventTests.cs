/*
 * Tests the parts of ChannelMgr that turn game and platform happenings into events, pushes, shares
 * and parsed purchases. The constructor fixes the clock and installs a recording channel, a
 * recording sender and a fake account before ChannelMgr.Init, so what the manager sends ends up in
 * lists the tests can read. Direct calls such as EndTimedEvent are checked at once. Callbacks and
 * dispatched messages need a host step first, and purchases need two.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class ChannelMgrEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    private readonly RecordingSender _sender = new();
    private readonly FakePlatformAccount _account = new();
    /// <summary>
    /// A fixed instant makes elapsed times and push start times exact numbers.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);

    public ChannelMgrEventTests()
    {
        SystemClock.Set(Start);
        Channel.Init(_channel);
        ProtoSender.Current = _sender;
        PlatformAccount.Current = _account;
        ChannelMgr.Instance.Init();
    }

    public void Dispose()
    {
        // The manager goes first, while the host it was initialised on is still live.
        ChannelMgr.Instance.Dispose();
        SystemClock.Reset();
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_timed_event_sends_its_milliseconds_once_and_only_within_its_limit()
    {
        var mgr = ChannelMgr.Instance;
        // Ending an event that was never begun sends nothing and does not throw.
        mgr.EndTimedEvent("never_begun", 1000, true);

        mgr.BeginTimedEvent("login_succeed");
        SystemClock.Advance(TimeSpan.FromMilliseconds(250));
        mgr.EndTimedEvent("login_succeed", 120000, true);
        // The first end used up the start time, so this second one has nothing to measure and
        // sends nothing.
        mgr.EndTimedEvent("login_succeed", 120000, true);

        mgr.BeginTimedEvent("slow");
        // One millisecond over the limit of 60000 given below, so the event is dropped.
        SystemClock.Advance(TimeSpan.FromMilliseconds(60001));
        mgr.EndTimedEvent("slow", 60000, false);

        mgr.BeginTimedEvent("same_instant");
        // No time has passed on the fixed clock, and a duration of zero is not sent.
        mgr.EndTimedEvent("same_instant", 60000, false);

        mgr.BeginTimedEvent("cancelled");
        mgr.CancelTimedEvent("cancelled");
        SystemClock.Advance(TimeSpan.FromMilliseconds(5));
        mgr.EndTimedEvent("cancelled", 60000, false);

        // Six ends leave a single event, with the 250 milliseconds the clock was moved written
        // after the '#'.
        Assert.Equal(["login_succeed#250"], _channel.Events);
    }

    [Fact]
    public void A_push_at_day_zero_starts_at_local_midnight_and_a_negative_interval_has_no_end()
    {
        // Goes through the same TimeMgr as the manager, so the expected start does not depend on
        // the time zone of the machine.
        var midnight = (int)TimeMgr.Instance.DateTimeToUnixSeconds(TimeMgr.Instance.GetNow().Date);

        // Day, hour and minute are all zero, so the start is midnight itself. The interval of -1
        // gives an end of 0, and the empty title is sent as null.
        ChannelMgr.Instance.SendPush("daily", "Come back", string.Empty, 0, 0, 0, -1);
        // One day, two hours and three minutes are 86400 + 7200 + 180 = 93780 seconds after
        // midnight. The end is counted from that midnight too, not from the start.
        ChannelMgr.Instance.SendPush("spin", "Free spin", "Spin!", 1, 2, 3, 600);

        var pushes = _sender.Of<C2S_push>().Select(p => p.data!).ToList();
        Assert.Equal(("daily", "Come back", null, midnight, -1, 0), (pushes[0].type, pushes[0].content, pushes[0].title, pushes[0].start, pushes[0].interval, pushes[0].end));
        Assert.Equal(("Spin!", midnight + 86400 + 7200 + 180, 600, midnight + ChannelMgr.PushRepeatSeconds), (pushes[1].title, pushes[1].start, pushes[1].interval, pushes[1].end));
        Assert.Equal(2, _log.Count(LogKind.Log, "[ChannelMgr]SendPush 推送消息将于："));
    }

    [Fact]
    public void Pushes_in_hours_and_seconds_start_from_now_and_clearing_none_sends_nothing()
    {
        var now = (int)Start.ToUnixTimeSeconds();
        // Three hours are 10800 seconds, counted from now and not from midnight as in SendPush.
        ChannelMgr.Instance.SendPushIn("energy", "Full", "", 3);
        ChannelMgr.Instance.SendTestPush("test", "Ping", "", 30);
        // A null list sends no message at all, so the only clear request found below is the one
        // for "energy".
        ChannelMgr.Instance.ClearPush(null);
        ChannelMgr.Instance.ClearPush(["energy"]);

        var pushes = _sender.Of<C2S_push>().Select(p => p.data!).ToList();
        Assert.Equal([now + 10800, now + 30], pushes.Select(p => p.start));
        Assert.All(pushes, p => Assert.Equal((0, 0), (p.interval, p.end)));
        Assert.Equal(["energy"], Assert.Single(_sender.Of<C2S_clear_push>()).data!.types!);
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelMgr]SendTestPush 推送消息将于："));
    }

    /// <summary>
    /// "Organic" is matched without regard to case, and it and the empty text leave neither a
    /// stored key nor a user status.
    /// </summary>
    [Theory]
    [InlineData("Organic", false)]
    [InlineData("ORGANIC", false)]
    [InlineData("", false)]
    [InlineData("facebook_ads", true)]
    public void An_install_channel_other_than_organic_is_stored_and_reported(string sdkChannel, bool stored)
    {
        Channel.GetCallBackApi()!.onSdkChannel(sdkChannel);
        _host.Step();

        var settings = Engine.Hosting.EngineRuntime.Current.Settings;
        Assert.Equal(stored, settings.HasKey(ChannelMgr.SdkChannelKey));
        Assert.Equal(stored ? ["status sdkChannel " + sdkChannel] : [], _account.UserStats);
    }

    [Fact]
    public void Error_lines_of_the_log_mirror_reach_the_channel_report_and_tips_its_toast()
    {
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnReportError, "boom");
        AppDispatcher.Instance.Dispatch(AppMsg.ShowPlatformTips, "Hello");
        _host.Step();

        // Sorted before comparing, because the two messages come from different dispatchers and
        // their order is not part of the rule.
        Assert.Equal(["error boom", "toast Hello"], _channel.Events.Order());
    }

    [Fact]
    public void Purchase_callbacks_become_parsed_records_and_a_damaged_one_posts_nothing()
    {
        // Listens for the parsed messages of ChannelMsg, not for the raw ones that the callbacks
        // post.
        var rec = new ChannelMsgRecorder(ChannelMsg.OnBillingIapPurchased, ChannelMsg.OnBillingSubscribePurchased);
        var api = Channel.GetCallBackApi()!;
        api.onBillingIapPurchased("""{"purchaseData":"{}","dataSignature":"sig-secret","packageName":"p"}""");
        api.onBillingSubscribePurchased("{not json");
        // The first frame brings the raw text to the manager, which parses it and posts the
        // record; the second frame delivers that record.
        _host.Step();
        _host.Step();

        var (id, payload) = Assert.Single(rec.Seen);
        Assert.Equal(ChannelMsg.OnBillingIapPurchased, id);
        Assert.Equal("sig-secret", ((IapPurchaseData)payload!).dataSignature);
        Assert.Equal(0, _log.Count(LogKind.Log, "sig-secret"));
        // The damaged text is caught while parsing: one error line, and no record for listeners to
        // handle.
        Assert.Equal(1, _log.Count(LogKind.Error, "[ChannelMgr]OnBillingSubscribePurchased: not a PurchaseData"));
    }

    [Fact]
    public void Advert_events_are_named_by_type_and_action_and_shares_carry_the_server_links()
    {
        // The login has an invite code of its own, so the share texts below show that the code
        // passed by the caller is the one used.
        _account.Login = new S2C_reg_login_data { invite_code = "INV42", conf = new Conf { share_links = new ShareLinks { whatsapp = " wa.me/", more = " fm.example/" } } };

        ChannelMgr.Instance.SendAdEvent("orvanta", "video", string.Empty, "wheel", "impression", 0);
        ChannelMgr.Instance.ShareInviteCode("CODE7", isWhitelist: true);

        // The event name is built as type, "_sdk_" and action, with the advert source as its
        // value.
        Assert.Equal("video_sdk_impression=orvanta", _channel.Events[0]);
        // Cuts off the recorder's "share " prefix; the rest is the JSON handed to the channel.
        var share = JsonUtil.FromJson<ShareContentData>(_channel.Events[1]["share ".Length..])!;
        Assert.EndsWith("CODE7 to Win Cash! wa.me/CODE7", share.whatsapp, StringComparison.Ordinal);
        Assert.EndsWith(" fm.example/CODE7", share.more, StringComparison.Ordinal);
        // The share event is sent after the content has gone to the channel.
        Assert.Equal("share", _channel.Events[2]);
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelMgr]SendAdEvent:video_sdk_impression | orvanta"));
    }
}
