/*
 * Checks which platform, channel and core SDK objects are active after PlatformInit.Init has
 * worked through the settings' list, an explicit list or an empty one, and how Channel.Init
 * derives its environment, release flag and log-viewer count from the settings. The results are
 * read from static members of Channel, CoreSDK and PlatformOS, so a test acts first and then asks
 * those classes. xUnit builds a new instance per test, which gives each one its own headless host
 * and captured log. The host is stepped where a test needs a frame to pass before it looks.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class PlatformStartupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are built: the log first, then
        // the host.
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_shipped_desktop_list_starts_the_device_free_platform()
    {
        // The settings are loaded first because Init without an argument takes its list from them.
        AppSetting.Load();
        PlatformInit.Init();
        _host.Step();

        Assert.Equal(1, _log.Count(LogKind.Log, "[PlatformOS]Init"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[Channel]Init"));
        Assert.Equal(0, _log.Count(LogKind.Error));
        Assert.Equal(0, PlatformOS.GetKind());
        // Comparing exact types refuses a subclass, so a channel derived from BaseChannel would
        // fail here.
        Assert.Equal(typeof(BaseChannel), Channel.current!.GetType());
        Assert.Equal(typeof(BaseCoreSDK), CoreSDK.Current!.GetType());
        Assert.Equal(PlatformNameConsts.Base, Channel.GetPlatformName());
        Assert.NotNull(SceneObject.Find(Channel.ObjectName)?.GetComponent<ChannelCallBackApi>());
        Assert.NotNull(SceneObject.Find(PlatformOS.ObjectName)?.GetComponent<PlatformOSCallBackApi>());

        // the shipped debug defaults: the test server and a debug build
        Assert.Equal((int)EnvKind.LocalDebug, Channel.GetEnvKind());
        Assert.False(Channel.isRelease);
        Assert.Equal(Channel.DebugLogViewerCircles, Channel.logViewerCircleCount);
        Assert.True(AppConst.IsDebug);
    }

    [Fact]
    public void The_later_entry_of_a_kind_wins_and_other_objects_are_ignored()
    {
        // The list is worked through in order: WindowsPlatformKind replaces AndroidPlatformKind,
        // which gives kind 1, and BaseChannel replaces iOSChannel. The string matches no kind and
        // leaves the result alone.
        PlatformInit.Init(
        [
            new AndroidPlatformKind(), new iOSChannel(), "not a platform object", new WindowsPlatformKind(),
            new BaseChannel(), new AndroidCoreSDK(), new BaseCoreSDK(),
        ]);

        Assert.Equal(1, PlatformOS.GetKind());
        Assert.Equal(typeof(BaseChannel), Channel.current!.GetType());
        Assert.Equal(typeof(BaseCoreSDK), CoreSDK.Current!.GetType());
    }

    [Fact]
    public void An_empty_list_gives_the_Android_defaults()
    {
        PlatformInit.Init([]);

        Assert.Equal(2, PlatformOS.GetKind());
        Assert.Equal(typeof(AndroidChannel), Channel.current!.GetType());
        Assert.Equal(PlatformNameConsts.Android, Channel.GetPlatformName());
        Assert.IsType<AndroidCoreSDK>(CoreSDK.Current);
    }

    [Fact]
    public void Unknown_names_in_the_settings_are_logged_and_skipped()
    {
        // The middle name is a real .NET type, yet it is refused with one error that contains it.
        // Its neighbours are still created, in list order.
        var objects = PlatformInit.CreateObjects(["BaseChannel", "System.IO.File", "IOSPlatformKind"]);

        Assert.Collection(objects, o => Assert.IsType<BaseChannel>(o), o => Assert.IsType<IOSPlatformKind>(o));
        Assert.Equal(1, _log.Count(LogKind.Error, "System.IO.File"));
    }

    [Theory]
    [InlineData(false, 3, (int)EnvKind.NetRelease, true, Channel.ReleaseLogViewerCircles)]
    [InlineData(true, 2, (int)EnvKind.LocalDebug, false, Channel.DebugLogViewerCircles)]
    public void The_environment_and_release_flag_follow_the_channel(bool debug, int buildType, int env, bool release, int circles)
    {
        // Applied before Channel.Init, which reads it. In a $$ string only doubled braces are
        // filled in, so single ones stay JSON: true and 2 give "debug": true, "buildType": 2.
        AppSetting.Apply($$"""{ "channel": { "debug": {{(debug ? "true" : "false")}}, "buildType": {{buildType}} } }""");

        Channel.Init(new BaseChannel());

        Assert.Equal(env, Channel.GetEnvKind());
        Assert.Equal(release, Channel.isRelease);
        Assert.Equal(circles, Channel.logViewerCircleCount);
        Assert.Equal(debug, AppConst.IsDebug);
    }

    [Fact]
    public void A_restart_leaves_one_channel_object_and_one_receiver()
    {
        Channel.Init(new BaseChannel());
        // Kept before the second Init, because GetCallBackApi returns the new receiver after it.
        // The old one is checked for destruction only once another frame has run.
        var first = Channel.GetCallBackApi()!;
        _host.Step();
        Channel.Init(new BaseChannel());
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(Channel.GetCallBackApi(), SceneObject.Find(Channel.ObjectName)!.GetComponent<ChannelCallBackApi>());
    }
}
