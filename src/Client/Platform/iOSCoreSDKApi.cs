using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The native analytics functions of the iOS build, reached through the iOS bridge. Without one (any other build)
/// each call only logs that they are missing, so a report off iOS never stops the caller.
/// </summary>
public static class iOSCoreSDKApi
{
    public const string NativeName = "iOSCoreSDKApi";

    public static void onLoginSuccess(string uid, string url) => Call(nameof(onLoginSuccess), uid, url);

    public static void logAd(string sdk, string type, string id, string name, string eventname, double revenue) =>
        Call(nameof(logAd), sdk, type, id, name, eventname, revenue);

    public static void logUserEvent(string e, int times) => Call(nameof(logUserEvent), e, times);

    public static void logUserStatus(string name, string value) => Call(nameof(logUserStatus), name, value);

    public static void logNormal(string name, string value) => Call(nameof(logNormal), name, value);

    public static void logNormalForJson(string name, string mapJsonStr) => Call(nameof(logNormalForJson), name, mapJsonStr);

    private static void Call(string function, params object?[] args)
    {
        if (!NativeBridge.IsOn(NativeBridge.IOS))
        {
            LogUtil.LogWarning("[iOSCoreSDKApi]" + function + ": no native iOS functions on this platform");
            return;
        }

        NativeBridge.Current!.CallStatic(NativeName, function, args);
    }
}
