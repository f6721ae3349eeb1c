using FruitMerge.Client.Platform;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

// no clean-up of the platform statics here on purpose: the end of each run must do it
public sealed class PlatformStateTests
{
    [Fact]
    public void A_fresh_run_sees_none_of_the_platform_state_the_last_run_left()
    {
        var opened = new List<Uri>();
        using (var first = new HeadlessHost())
        {
            PlatformInit.Init([new WindowsPlatformKind(), new BaseChannel(), new BaseCoreSDK()]);
            DesktopChannelAnswers.Video = DesktopAnswer.Failed;
            DeviceNetwork.Reachability = NetworkReachability.NotReachable;
            NetworkStateUtil.IsSocketConnected = () => true;
            NetworkStateUtil.SetLoginSucceeded(true);
            ExternalUrl.Handler = opened.Add;
            ChannelMsg_CommonCtrl.Account = new ChannelMsg_CommonCtrlTests.FakeAccount();
            CrashReportSDK.Plugin = new CrashReportAndVibrationTests.FakeCrashPlugin();

            // a restart in place starts the platform again in the same run: nothing is reset by it
            PlatformInit.Init([new WindowsPlatformKind(), new BaseChannel(), new BaseCoreSDK()]);
            Assert.Equal(DesktopAnswer.Failed, DesktopChannelAnswers.Video);
            Assert.Equal(NetworkReachability.NotReachable, DeviceNetwork.Reachability);
            Assert.True(NativeBridge.SendMessage(Channel.ObjectName, nameof(ChannelCallBackApi.shareSuccess), "true"));
            Assert.True(ExternalUrl.Open("https://example.com/a"));
            Assert.Single(opened);
            first.Step();
        }

        using (new HeadlessHost())
        {
            Assert.Null(Channel.current);
            Assert.Null(Channel.channelObject);
            Assert.Null(CoreSDK.Current);
            Assert.Null(PlatformOS.platform);
            Assert.Equal(DesktopAnswer.Success, DesktopChannelAnswers.Video);
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, DeviceNetwork.Reachability);
            Assert.False(ChannelFlagUtil.IsNetworkAvailable());
            Assert.Null(NetworkStateUtil.IsSocketConnected);
            Assert.False(NetworkStateUtil.loginSucceeded);
            Assert.Null(ChannelMsg_CommonCtrl.Account);
            Assert.Null(CrashReportSDK.Plugin);

            // the old channel's receiver is gone, and the old run's page handler is not called
            Assert.False(NativeBridge.SendMessage(Channel.ObjectName, nameof(ChannelCallBackApi.shareSuccess), "true"));
            Assert.Null(ExternalUrl.LastOpened);
            Assert.True(ExternalUrl.Open("https://example.com/b"));
            Assert.Single(opened);

            // scripted in a run that started no platform: its end resets it all the same
            DesktopChannelAnswers.Share = DesktopAnswer.NoAnswer;
        }

        Assert.Equal(DesktopAnswer.Success, DesktopChannelAnswers.Share);
    }
}
