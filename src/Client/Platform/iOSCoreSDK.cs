/*
 * Overrides the analytics reports so that they reach the native side before the base class handles
 * them. The order matters: iOSCoreSDKApi does not catch errors of the bridge, so a failing native
 * call also skips the base call. Without an iOS bridge it only warns, and the base call still
 * runs.
 */
namespace FruitMerge.Client.Platform;

/// <summary>The analytics bridge on iOS: each report goes to the native functions of <see cref="iOSCoreSDKApi"/>, then to the log.</summary>
public class iOSCoreSDK : BaseCoreSDK
{
    protected override string LogTag => "[iOSCoreSDK]";

    protected override void InitPlatformName() => platformName = PlatformNameConsts.IOS;

    public override void OnLoginSuccess(string uid, string url)
    {
        // Uid and url go to the native side unchanged, then the same pair goes to the base class.
        iOSCoreSDKApi.onLoginSuccess(uid, url);
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        // The revenue is passed on as the double it came as, without rounding or a change of unit.
        iOSCoreSDKApi.logAd(sdk, type, id, name, eventname, revenue);
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string e, int times)
    {
        iOSCoreSDKApi.logUserEvent(e, times);
        base.LogUserEvent(e, times);
    }

    public override void LogUserStatus(string name, string value)
    {
        iOSCoreSDKApi.logUserStatus(name, value);
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string name, string value)
    {
        iOSCoreSDKApi.logNormal(name, value);
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string name, string mapJsonStr)
    {
        // The map arrives already written as JSON text and is not parsed or checked here.
        iOSCoreSDKApi.logNormalForJson(name, mapJsonStr);
        base.LogNormalForJson(name, mapJsonStr);
    }
}
