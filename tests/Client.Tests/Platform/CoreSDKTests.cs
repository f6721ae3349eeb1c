/*
 * Checks the core SDK variants by the lines they write to the captured log. Each test picks a
 * variant with CoreSDK.Init, calls its reports through CoreSDK.Current and counts the matching
 * lines by kind. The Android and iOS variants run away from their platforms here, so their tests
 * pin down how a native call that cannot be made is logged without stopping the caller.
 */
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class CoreSDKTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_base_core_sdk_starts_on_its_own_object_and_every_report_is_a_log_line()
    {
        CoreSDK.Init(new BaseCoreSDK());
        var sdk = CoreSDK.Current!;

        Assert.Equal("Base", sdk.GetPlatformName());
        Assert.Equal("Base", sdk.GetCallBackApi()!.channelDefine);
        // The callback object must be the one found in the scene under CoreSDK.ObjectName, not
        // merely one of the same kind.
        Assert.Same(SceneObject.Find(CoreSDK.ObjectName), sdk.GetCallBackApi()!.SceneObject);

        sdk.LogAd("max", "video", "id-1", "unit", "rewarded", 0.0);
        sdk.LogUserEvent("level_up", 3);
        sdk.LogNormal("newbyear_loss", "lc_before_exchange_open");
        sdk.OnLoginSuccess("9001", "wss://127.0.0.1:1");

        // The id argument id-1 has no place between type and name in the expected text, and a
        // revenue of 0.0 is written as 0.
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseCoreSDK]logAd sdk:max type:video name:unit eventname:rewarded revenue:0"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseCoreSDK]logUserEvent e:level_up times:3"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseCoreSDK]logNormal name:newbyear_loss value:lc_before_exchange_open"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseCoreSDK]onLoginSuccess"));
        // The login line must appear without the user id that was passed in.
        Assert.Equal(0, _log.Count(LogKind.Log, "9001"));
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void Without_a_given_sdk_the_android_one_runs_and_off_android_each_call_is_logged_and_survived()
    {
        // Passing null selects the default, which is AndroidCoreSDK even on a desktop.
        CoreSDK.Init(null);
        var sdk = Assert.IsType<AndroidCoreSDK>(CoreSDK.Current);

        sdk.LogNormal("newbyear_loss", "lc_x");

        // The failed native call leaves one error, and the report's own log line is still written.
        Assert.Equal(1, _log.Count(LogKind.Error, "[AndroidCoreSDK]CallVoidStaticApi Exception: "));
        Assert.Equal(1, _log.Count(LogKind.Log, "[AndroidCoreSDK]logNormal name:newbyear_loss value:lc_x"));
        // The variant that returns a value also catches its failure: the caller gets null and the
        // log one error under another method name.
        Assert.Null(sdk.CallReturnStaticApi("getId"));
        Assert.Equal(1, _log.Count(LogKind.Error, "[AndroidCoreSDK]CallReturnStaticApi Exception: "));
    }

    [Fact]
    public void The_ios_sdk_off_ios_logs_under_its_tag_and_does_not_throw()
    {
        CoreSDK.Init(new iOSCoreSDK());

        CoreSDK.Current!.LogAd("max", "inter", "id", "unit", "shown", 1.5);

        Assert.Equal(1, _log.Count(LogKind.Log, "[iOSCoreSDK]logAd sdk:max type:inter name:unit eventname:shown revenue:1.5"));
        // Off iOS the native layer answers with a warning under its own tag, next to the ordinary
        // log line of the SDK.
        Assert.Equal(1, _log.Count(LogKind.Warning, "[iOSCoreSDKApi]logAd"));
    }
}
