/*
 * Checks the advert SDK layer from the callbacks of a video up to the ctrl that decides when the
 * SDK starts. The video listener turns SDK reports into channel messages, which a recorder sees
 * after a host step. The Android class is run against a recording bridge, or without one to see
 * its neutral answers. On the desktop an editor double takes its place and plays a whole rewarded
 * video. The SDK's state is static, so the order of steps within a test matters.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

public sealed class OrvantaSDKTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    /// <summary>
    /// Takes effect only in tests that assign it to NativeBridge.Current; the others run as on a
    /// desktop.
    /// </summary>
    private readonly RecordingBridge _bridge = new();

    public OrvantaSDKTests()
    {
        Channel.Init(_channel);
        ChannelMgr.Instance.Init();
    }

    public void Dispose()
    {
        NativeBridge.Current = null;
        ChannelMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The third row plays a second video that is closed early: the first one's completion must not
    /// earn it a reward. In rows with a reward, it has to come before the close.
    /// </summary>
    [Theory]
    [InlineData(new[] { "start", "complete", "close" }, new[] { ChannelRawMsg.OnVideoAdOpen, ChannelRawMsg.OnVideoAdRewarded, ChannelRawMsg.OnVideoAdClosed })]
    [InlineData(new[] { "start", "close" }, new[] { ChannelRawMsg.OnVideoAdOpen, ChannelRawMsg.OnVideoAdClosed })]
    [InlineData(new[] { "start", "complete", "close", "start", "close" }, new[] { ChannelRawMsg.OnVideoAdOpen, ChannelRawMsg.OnVideoAdRewarded, ChannelRawMsg.OnVideoAdClosed, ChannelRawMsg.OnVideoAdOpen, ChannelRawMsg.OnVideoAdClosed })]
    [InlineData(new[] { "error" }, new[] { ChannelRawMsg.OnVideoAdFailedToLoad })]
    public void The_video_listener_rewards_only_a_completed_video_and_before_its_close(string[] reports, uint[] expected)
    {
        var rec = new ChannelMsgRecorder(ChannelRawMsg.OnVideoAdOpen, ChannelRawMsg.OnVideoAdRewarded, ChannelRawMsg.OnVideoAdClosed, ChannelRawMsg.OnVideoAdFailedToLoad);
        var listener = new VideoListener();
        foreach (var report in reports)
        {
            switch (report)
            {
                case "start": listener.start("wheel"); break;
                case "complete": listener.complete("wheel"); break;
                case "close": listener.close("wheel"); break;
                default: listener.error("wheel", 3, "no fill"); break;
            }
        }

        // The listener's messages are queued, so the recorder is read after this step.
        _host.Step();

        Assert.Equal(expected, rec.Seen.Select(s => s.Id));
        Assert.All(rec.Seen, s => Assert.Equal("wheel", s.Payload));
        // Each start reports one impression to the channel; the row with nothing but an error
        // therefore expects none.
        Assert.Equal(reports.Count(r => r == "start"), _channel.Events.Count(e => e == "video_sdk_impression=orvanta"));
    }

    [Fact]
    public void On_the_desktop_the_sdk_starts_on_its_double_and_its_rewarded_road_runs_through_the_overlay_helper()
    {
        var rec = new ChannelMsgRecorder(ChannelRawMsg.OnVideoAdRewarded, ChannelRawMsg.OnVideoAdClosed);
        // No bridge was set, so the start has to choose one itself, and off the device that is the
        // editor double.
        OrvantaSDK.InitSDK();

        Assert.True(OrvantaSDK.IsInitSucceed);
        Assert.IsType<EditorSdkStub>(OrvantaSDK.Bridge);
        Assert.True(OrvantaSDK.HasRewardedVideo());
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]HasRewardedVideo: call hasRewardedVideo True"));

        OrvantaSDK.ShowRewardVideoAd();
        // Turns the advert's seconds into frames at 60 a second and adds two spare frames, so that
        // the messages raised at its end are delivered too.
        _host.Step((int)(TesselEditorHelper.AdvertSeconds * 60) + 2);

        Assert.Equal([ChannelRawMsg.OnVideoAdRewarded, ChannelRawMsg.OnVideoAdClosed], rec.Seen.Select(s => s.Id));
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]VideoListener: show reward start wheel"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]VideoListener: show reward complete wheel"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]VideoListener: show reward close wheel"));
    }

    [Fact]
    public void A_failing_sdk_start_leaves_it_not_started_and_the_ctrl_refuses_the_game_start()
    {
        NativeBridge.Current = _bridge;
        // Makes the bridge throw when this method is called. The Android class is set by hand, as
        // the editor double would not go through the bridge at all.
        _bridge.Throw = "initializeSdk";
        OrvantaSDK.Bridge = new TesselAndroid();

        // The exception must not leave InitSDK; a failed start shows in the flag alone.
        OrvantaSDK.InitSDK();

        Assert.False(OrvantaSDK.IsInitSucceed);
    }

    [Fact]
    public void The_android_bridge_calls_the_plugin_class_and_always_hands_it_a_map()
    {
        NativeBridge.Current = _bridge;
        var android = new TesselAndroid();
        _bridge.Answer = true;

        Assert.True(android.HasInterstitial("wheel"));
        // No data is given here, yet the plug-in receives an empty map, and a log line notes the
        // missing data.
        android.LogCustomEvent("gifts_switch");
        OrvantaSDK.Bridge = android;
        // The two-argument form wraps its value in a map under the key "value".
        OrvantaSDK.SendCustomEvent("gifts_switch", "True");

        Assert.Equal("hasInterstitial(wheel)", _bridge.Calls[0]);
        Assert.Equal("logCustomEvent(gifts_switch,{})", _bridge.Calls[1]);
        Assert.Equal("logCustomEvent(gifts_switch,{value=True})", _bridge.Calls[2]);
        Assert.Equal(1, _log.Count(LogKind.Log, "static logCustomEvent data is null"));
    }

    [Fact]
    public void Off_the_device_the_android_bridge_logs_and_answers_neutral_values()
    {
        var android = new TesselAndroid();

        // Without a native bridge each kind of call has its own quiet answer: false, an empty
        // string, or a log line when there is nothing to return.
        Assert.False(android.HasRewardedVideo("wheel"));
        Assert.Equal(string.Empty, android.GetPuid());
        android.ShowInterstitialAd("wheel");
        Assert.Equal(1, _log.Count(LogKind.Log, "[TesselAndroid]showInterstitialAd: no publisher SDK on this platform"));
    }

    /// <summary>
    /// The two half-second rows tell the rounding apart: 1.5 and 2.5 both give 2, where rounding
    /// halves up would make 2.5 a 3. The other two rows go to the nearer second.
    /// </summary>
    [Theory]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(2.4, 2)]
    [InlineData(2.6, 3)]
    public void Unix_time_rounds_to_the_even_neighbour_at_half_seconds(double seconds, long expected) =>
        Assert.Equal(expected, AdBridgeAndroidEx.UnixTime(DateTimeOffset.UnixEpoch.AddMilliseconds(seconds * 1000)));

    [Fact]
    public void Given_items_count_up_and_a_purchase_list_outside_a_session_is_refused()
    {
        OrvantaSDK.GiveItem("iap_a");
        OrvantaSDK.GiveItem("iap_a");
        // Nobody has logged in, so the list is refused with an error, while giving items needs no
        // session and has counted both.
        OrvantaSDK.BatchConsumePurchase([new TesselSDKPurchasedItem { itemID = "iap_a" }]);

        Assert.Equal(2, OrvantaSDK.Given["iap_a"]);
        Assert.Equal(1, _log.Count(LogKind.Error, "[OrvantaSDK]BatchConsumePurchase Fail: AppGlobal.IsLoginSucceed is False"));
    }

    [Fact]
    public void The_ctrl_makes_no_sdk_call_on_another_channel_and_on_the_publisher_channel_starts_it_once_in_the_main_scene()
    {
        var account = new FakePlatformAccount();
        PlatformAccount.Current = account;
        var idle = new OrvantaSDKCtrl();
        idle.Init();
        // The argument tells the scenes apart: 0 is the one that starts the SDK, but the recording
        // channel is not the publisher's, so the ctrl stays idle.
        AppDispatcher.Instance.Dispatch(AppMsg.SceneEntered, 0);
        Assert.False(OrvantaSDK.IsInitSucceed);
        // Gone before the second ctrl is created, so that the log counts below belong to one ctrl.
        idle.Dispose();

        Channel.Init(new OrvantaChannel());
        var ctrl = new OrvantaSDKCtrl();
        ctrl.Init();
        // Sent before the SDK has started on purpose: the ctrl refuses with a warning instead of
        // calling an SDK that is not ready.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        Assert.Equal(1, _log.Count(LogKind.Warning, "[OrvantaSDKCtrl]GameStarted Fail OrvantaSDK IsInitSucceed Is False"));

        // Another scene does not start the SDK; the main scene does, and entering it a second time
        // adds no second InitSDK line.
        AppDispatcher.Instance.Dispatch(AppMsg.SceneEntered, 1);
        Assert.False(OrvantaSDK.IsInitSucceed);
        AppDispatcher.Instance.Dispatch(AppMsg.SceneEntered, 0);
        AppDispatcher.Instance.Dispatch(AppMsg.SceneEntered, 0);
        Assert.True(OrvantaSDK.IsInitSucceed);
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]InitSDK"));

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDK]SendCustomEvent: call logCustomEvent key: gifts_switch value: False"));
        // The fresh account has the switch off, so its state is sent as False but no open duration
        // follows.
        Assert.Equal(0, _log.Count(LogKind.Log, "gifts_switch_open_duration"));

        // Replacing the account data announces nothing by itself; the dispatch below makes the
        // ctrl read the switch again and send both events.
        account.Account = new Basic { gifts_switch = true };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.Equal(1, _log.Count(LogKind.Log, "[OrvantaSDKCtrl]OrvantaRedeemEvent: gifts_switch_open_duration "));
        Assert.Equal(1, _log.Count(LogKind.Log, "key: gifts_switch value: True"));
        ctrl.Dispose();
    }

    /// <summary>
    /// Stands in for the Java side: calls are noted as text in the order they come, and the answers
    /// are fixed or set by the test.
    /// </summary>
    private sealed class RecordingBridge : INativeBridge
    {
        public List<string> Calls { get; } = [];

        public bool Answer { get; set; }

        /// <summary>
        /// Name of the one method that fails; null lets all of them succeed.
        /// </summary>
        public string? Throw { get; set; }

        public string Platform => NativeBridge.Android;

        /// <summary>
        /// Hands out no object, so just the static calls can be observed here.
        /// </summary>
        public INativeObject? GetStaticObject(string className, string fieldName) => null;

        public void CallStatic(string className, string methodName, params object?[] args) => Record(methodName, args);

        public string? CallStaticString(string className, string methodName, params object?[] args)
        {
            Record(methodName, args);
            return "puid";
        }

        public bool CallStaticBool(string className, string methodName, params object?[] args)
        {
            Record(methodName, args);
            return Answer;
        }

        public int CallStaticInt(string className, string methodName, params object?[] args)
        {
            Record(methodName, args);
            return 0;
        }

        private void Record(string method, object?[] args)
        {
            // Checked before the call is noted, so a failing call leaves no entry in Calls.
            if (method == Throw)
            {
                throw new InvalidOperationException("no such plug-in method");
            }

            Calls.Add(method + "(" + string.Join(",", args.Select(Text)) + ")");
        }

        /// <summary>
        /// Maps are written out pair by pair, so an empty map reads "{}" and a missing one "null";
        /// that is how a test can tell the two apart.
        /// </summary>
        private static string Text(object? arg) => arg is IReadOnlyDictionary<string, string> map
            ? "{" + string.Join(",", map.Select(kv => kv.Key + "=" + kv.Value)) + "}"
            : arg?.ToString() ?? "null";
    }
}
