/*
 * Covers the callbacks the native side makes by name and the watch that polls the network. A
 * callback turns its text into a typed payload and posts it to ChannelDispatcher, and a recorder
 * sees it when the host takes its next frame. Text that cannot be read is logged as an error and
 * posts nothing. Every NetWatchFrames frames the watch compares the reachability with the last one
 * it saw and posts a message on a change. Recorders must therefore exist before the post, and
 * tests must step the host before they look.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class ChannelCallBackApiTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly ChannelCallBackApi _api;

    public ChannelCallBackApiTests()
    {
        // Set before the channel exists, so the watch starts from a connected state and reports
        // nothing until a test changes it.
        DeviceNetwork.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Channel.Init(new BaseChannel());
        _api = Channel.GetCallBackApi()!;
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The text is read as the type the message carries: "FALSE" becomes false whatever its case,
    /// "7" becomes the number 7, and names pass through as text. sendAdwords ignores its text and
    /// posts null.
    /// </summary>
    [Theory]
    [InlineData(nameof(ChannelCallBackApi.shareSuccess), "FALSE", ChannelRawMsg.OnShareSuccess, false)]
    [InlineData(nameof(ChannelCallBackApi.shareSuccess), "true", ChannelRawMsg.OnShareSuccess, true)]
    [InlineData(nameof(ChannelCallBackApi.onBillingPurchasesResult), "7", ChannelRawMsg.OnBillingPurchasesResult, 7)]
    [InlineData(nameof(ChannelCallBackApi.onVideoAdRewarded), "max", ChannelRawMsg.OnVideoAdRewarded, "max")]
    [InlineData(nameof(ChannelCallBackApi.onVideoAdFaiToLoaded), "max", ChannelRawMsg.OnVideoAdFailedToLoad, "max")]
    [InlineData(nameof(ChannelCallBackApi.onSdkChannel), "gp", ChannelRawMsg.OnSdkChannel, "gp")]
    [InlineData(nameof(ChannelCallBackApi.sendAdwords), "", ChannelRawMsg.OnSendAdwords, null)]
    [InlineData(nameof(ChannelCallBackApi.onAdEvent), "e", ChannelRawMsg.OnAdEvent, "e")]
    public void A_callback_by_name_posts_its_message_for_the_next_frame(string method, string arg, uint id, object? payload)
    {
        var rec = new ChannelMsgRecorder();

        Assert.True(_api.Invoke(method, arg));
        Assert.Empty(rec.Seen);
        _host.Step();

        Assert.Equal([(id, payload)], rec.Seen);
    }

    /// <summary>
    /// Neither "yes" nor "1" reads as a boolean, "ok" and the empty text are no numbers, and
    /// evalThis names no callback. Each of them leaves exactly one error line.
    /// </summary>
    [Theory]
    [InlineData(nameof(ChannelCallBackApi.shareSuccess), "yes")]
    [InlineData(nameof(ChannelCallBackApi.networkStatusChanged), "1")]
    [InlineData(nameof(ChannelCallBackApi.onBillingPurchasesResult), "ok")]
    [InlineData(nameof(ChannelCallBackApi.onBillingPurchasesResult), "")]
    [InlineData("evalThis", "x")]
    public void Text_that_does_not_read_posts_nothing_and_is_logged_as_an_error(string method, string arg)
    {
        var rec = new ChannelMsgRecorder();

        _api.Invoke(method, arg);
        _host.Step();

        Assert.Empty(rec.Seen);
        Assert.Equal(1, _log.Count(LogKind.Error, "[ChannelCB]"));
    }

    [Fact]
    public void Network_callback_carries_what_the_channel_reports_now_not_the_text()
    {
        var rec = new ChannelMsgRecorder(ChannelRawMsg.OnNetworkConnected, ChannelRawMsg.OnNetworkDisconnected);
        // The text and the device disagree on purpose. The text "true" picks the message id and
        // the log line, while the payload is the reachability asked for at that moment, here
        // false.
        DeviceNetwork.Reachability = NetworkReachability.NotReachable;

        _api.networkStatusChanged("true");
        _host.Step();

        Assert.Equal([(ChannelRawMsg.OnNetworkConnected, (object?)false)], rec.Seen);
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应网络连接状态变化:已连接"));
    }

    [Fact]
    public void A_lost_connection_is_noticed_on_a_watch_frame_and_delivered_by_the_next_frame()
    {
        var rec = new ChannelMsgRecorder(ChannelRawMsg.OnNetworkConnected, ChannelRawMsg.OnNetworkDisconnected);
        // Two full watch rounds without a change post nothing, not even the starting state.
        _host.Step(ChannelCallBackApi.NetWatchFrames * 2);
        Assert.Empty(rec.Seen);

        DeviceNetwork.Reachability = NetworkReachability.NotReachable;
        var channel = ChannelDispatcher.Instance!;
        // Stops as soon as the message is queued or delivered, within one watch round and a frame.
        // The step after it delivers a message that is still waiting.
        Assert.True(_host.StepUntil(() => channel.PendingCount > 0 || rec.Seen.Count > 0, ChannelCallBackApi.NetWatchFrames + 1));
        _host.Step();

        Assert.Equal([(ChannelRawMsg.OnNetworkDisconnected, (object?)false)], rec.Seen);

        // carrier data after the local network counts as reconnecting
        DeviceNetwork.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // One watch round to notice the change and one more frame to deliver the message.
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);
        DeviceNetwork.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);

        // Three changes give three messages. The move from carrier data to the local network is
        // reported as connected although the device was never offline in between.
        Assert.Equal(
            [(ChannelRawMsg.OnNetworkDisconnected, (object?)false), (ChannelRawMsg.OnNetworkConnected, true), (ChannelRawMsg.OnNetworkConnected, true)],
            rec.Seen);
    }

    [Fact]
    public void The_watch_follows_the_network_source_and_a_failing_source_keeps_the_last_state()
    {
        var rec = new ChannelMsgRecorder(ChannelRawMsg.OnNetworkConnected, ChannelRawMsg.OnNetworkDisconnected);
        // Starts in the same state as the constructor set, so putting the source in place does not
        // count as a change.
        var source = new ScriptedNetwork { State = NetworkReachability.ReachableViaLocalAreaNetwork };
        DeviceNetwork.Source = source;
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);
        Assert.Empty(rec.Seen);

        source.Change(NetworkReachability.NotReachable);
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);
        Assert.Equal([(ChannelRawMsg.OnNetworkDisconnected, (object?)false)], rec.Seen);

        // From here Read throws. The change is announced all the same, but the last state that
        // could be read is kept, so no message is posted and the failure is logged once.
        source.Fails = true;
        source.Change(NetworkReachability.ReachableViaLocalAreaNetwork);
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);

        Assert.Single(rec.Seen);
        Assert.Equal(NetworkReachability.NotReachable, DeviceNetwork.Reachability);
        Assert.Equal(1, _log.Count(LogKind.Error, "[DeviceNetwork]cannot read the network state, keeping NotReachable"));

        source.Fails = false;
        // Announces the state again now that it can be read, and the watch sees the step from
        // NotReachable to connected.
        source.Change(NetworkReachability.ReachableViaLocalAreaNetwork);
        _host.Step(ChannelCallBackApi.NetWatchFrames + 1);
        Assert.Equal((ChannelRawMsg.OnNetworkConnected, (object?)true), rec.Seen[^1]);
    }

    [Fact]
    public void The_machine_source_reads_what_the_interfaces_say()
    {
        DeviceNetwork.Source = new MachineNetwork();

        // Compares with the .NET call itself, so the test holds on a machine with or without a
        // network.
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), DeviceNetwork.IsReachable);
    }

    [Fact]
    public void A_video_reward_posted_before_anyone_listens_is_lost()
    {
        // Whether anyone listens is decided at the moment of the post, so the recorder added
        // before the frame comes too late.
        _api.onVideoAdRewarded("max");
        var rec = new ChannelMsgRecorder();
        _host.Step();

        Assert.Empty(rec.Seen);
    }

    [Fact]
    public void Login_and_purchase_callbacks_log_without_tokens_ids_addresses_numbers_or_signatures()
    {
        const string Login = "{\"isSuccess\":true,\"type\":\"google\",\"id\":\"G-778812\",\"nick\":\"Ann\",\"mobile\":\"15512345678\",\"email\":\"ann.lee@mail.test\",\"firebase_token\":\"eyJhbGciOiJSUzI1NiJ9.secret\"}";
        // The purchase data is JSON text inside JSON, so its token sits behind escaped quotes and
        // masking has to reach one level deeper.
        const string Iap = "{\"purchaseData\":\"{\\\"orderId\\\":\\\"GPA.1\\\",\\\"purchaseToken\\\":\\\"tok-9f8e7d6c5b\\\"}\",\"dataSignature\":\"SIG+abc/123==\",\"packageName\":\"com.fruit\"}";
        const string Sub = "{\"productId\":\"subs_vip\",\"purchaseToken\":\"sub-token-112233\"}";

        _api.onLoginBindToken(Login);
        _api.onAccountKitMobile("15512345678");
        _api.onBillingIapPurchased(Iap);
        _api.onBillingSubscribePurchased(Sub);
        _api.onFirebaseToken("fcm-token-445566778899");

        // Fragments are searched for, not only whole values, so a log line that hides just part of
        // a value would also fail.
        foreach (var secret in new[] { "G-778812", "15512345678", "ann.lee", "eyJhbGci", "tok-9f8e7d6c5b", "SIG+abc", "sub-token-112233", "fcm-token-445566778899" })
        {
            Assert.Equal(0, _log.Count(LogKind.Log, secret));
        }

        // Masking must leave the line itself and harmless fields such as the product id readable.
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应登入后绑定Token info: "));
        Assert.Equal(1, _log.Count(LogKind.Log, "\"productId\":\"subs_vip\""));
    }

    /// <summary>
    /// A network source the test drives by hand: it reports the set state, or throws while Fails is
    /// true.
    /// </summary>
    private sealed class ScriptedNetwork : INetworkSource
    {
        public event Action? Changed;

        public NetworkReachability State { get; set; }

        public bool Fails { get; set; }

        /// <summary>
        /// The state is stored before the event is raised, so a handler that calls Read at once
        /// gets the new one.
        /// </summary>
        public void Change(NetworkReachability state)
        {
            State = state;
            Changed?.Invoke();
        }

        public NetworkReachability Read() => Fails ? throw new InvalidOperationException("no interfaces") : State;
    }
}
