/*
 * Turns each public function into a call by name through the native bridge: nameof supplies the
 * native function's name, and one of four private helpers is picked by the kind of answer, none,
 * text, yes/no or number. The helpers ask Bridge for the native side and fall back to a neutral
 * value when it gives null. Because the C# names are the native names, renaming a function here
 * changes what is called on the device. No state is kept between calls.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The native functions of the iOS channel, one per operation. They are not guarded: a failing native function's
/// error reaches the caller. Without an iOS bridge (desktop, Android) each call is logged and gives false, 0 or an
/// empty text.
/// </summary>
public static class iOSChannelApi
{
    /// <summary>The library the native functions live in.</summary>
    public const string NativeLibrary = "__Internal";

    /// <summary>
    /// Prefix of the warning that Bridge writes when the iOS side is missing.
    /// </summary>
    private const string Tag = "[iOSChannelApi]";

    public static void init() => Void(nameof(init));

    /// <summary>
    /// Pattern of the queries without arguments: the helper's type must match what the native
    /// function returns, here a text.
    /// </summary>
    public static string lang() => Text(nameof(lang));

    public static string dev_fac() => Text(nameof(dev_fac));

    public static int sdk_int() => Int(nameof(sdk_int));

    public static string dev_model() => Text(nameof(dev_model));

    public static bool isRoot() => Bool(nameof(isRoot));

    public static bool isProxy() => Bool(nameof(isProxy));

    public static bool isVPN() => Bool(nameof(isVPN));

    public static string pg() => Text(nameof(pg));

    public static int ver_code() => Int(nameof(ver_code));

    public static string ver() => Text(nameof(ver));

    public static string os_ver() => Text(nameof(os_ver));

    public static string channel() => Text(nameof(channel));

    public static string aid() => Text(nameof(aid));

    public static string umid() => Text(nameof(umid));

    public static string idfa() => Text(nameof(idfa));

    public static string ids() => Text(nameof(ids));

    public static bool debug() => Bool(nameof(debug));

    public static int buildType() => Int(nameof(buildType));

    public static string network() => Text(nameof(network));

    public static bool isNetworkAvailable() => Bool(nameof(isNetworkAvailable));

    /// <summary>
    /// Passes the uid as it is; the masking is done by iOSChannel and for its log only.
    /// </summary>
    public static void sendUID(string uid) => Void(nameof(sendUID), uid);

    public static void directorInitSuccess() => Void(nameof(directorInitSuccess));

    public static string getAppName() => Text(nameof(getAppName));

    public static void hideSplashPage() => Void(nameof(hideSplashPage));

    public static void feedback(string mailBox) => Void(nameof(feedback), mailBox);

    public static void toast(string text) => Void(nameof(toast), text);

    public static void rate() => Void(nameof(rate));

    public static void updateApp(string json) => Void(nameof(updateApp), json);

    public static void preLoadInterstitialAd(string placementKey) => Void(nameof(preLoadInterstitialAd), placementKey);

    /// <summary>
    /// The spelling is part of the contract, since nameof sends exactly this name to the native
    /// side; correcting it here alone would call a different function.
    /// </summary>
    public static bool isPreLoadIntersititialAd(string placementKey) => Bool(nameof(isPreLoadIntersititialAd), placementKey);

    public static void showInterstitialAd(string placementKey) => Void(nameof(showInterstitialAd), placementKey);

    public static void preLoadVideoAd(string placementKey) => Void(nameof(preLoadVideoAd), placementKey);

    public static bool isPreLoadVideoAdSuccess(string placementKey) => Bool(nameof(isPreLoadVideoAdSuccess), placementKey);

    /// <summary>
    /// Arguments travel as an object array in the order written here, so the order must stay that
    /// of the native function.
    /// </summary>
    public static void showVideoAd(string placementKey, int viewId) => Void(nameof(showVideoAd), placementKey, viewId);

    public static void showBannerAdView() => Void(nameof(showBannerAdView));

    public static void hideBannerAdView() => Void(nameof(hideBannerAdView));

    public static void showCenterBannerAdView() => Void(nameof(showCenterBannerAdView));

    public static void hideCenterBannerAdView() => Void(nameof(hideCenterBannerAdView));

    public static void onEvent(string key) => Void(nameof(onEvent), key);

    public static void onEventParam(string key, string value) => Void(nameof(onEventParam), key, value);

    public static void onEventValue(string key, int value) => Void(nameof(onEventValue), key, value);

    /// <summary>
    /// The value passed in is the id given to iOSChannel.OnProfileSignIn; the parameter's name does
    /// not reach the native side.
    /// </summary>
    public static void onProfileSignIn(string inviteCode) => Void(nameof(onProfileSignIn), inviteCode);

    /// <summary>
    /// Gives the bridge only while the iOS one is on, otherwise null after a warning. The function
    /// name serves just that warning, which is how a call made on the desktop can be recognised in
    /// the log.
    /// </summary>
    private static INativeBridge? Bridge(string function)
    {
        // Checked at every call rather than once, so a bridge that is set or removed later takes
        // effect at the next call.
        if (NativeBridge.IsOn(NativeBridge.IOS))
        {
            return NativeBridge.Current;
        }

        LogUtil.LogWarning(Tag + function + ": no iOS native side");
        return null;
    }

    /// <summary>
    /// With no further arguments the params array is empty, not null. Without a bridge nothing is
    /// called and the method simply returns.
    /// </summary>
    private static void Void(string function, params object?[] args) => Bridge(function)?.CallStatic(NativeLibrary, function, args);

    /// <summary>
    /// The fallback covers a missing bridge as well as a null answer, so callers get a text they
    /// can use directly, as GetPackageName does with EndsWith.
    /// </summary>
    private static string Text(string function) => Bridge(function)?.CallStaticString(NativeLibrary, function) ?? string.Empty;

    /// <summary>
    /// A missing bridge and a native "no" both come out as false; only the warning in the log tells
    /// them apart.
    /// </summary>
    private static bool Bool(string function, params object?[] args) => Bridge(function)?.CallStaticBool(NativeLibrary, function, args) ?? false;

    /// <summary>
    /// Gives 0 without a bridge, so a caller cannot tell that from a native answer of 0.
    /// </summary>
    private static int Int(string function) => Bridge(function)?.CallStaticInt(NativeLibrary, function) ?? 0;
}
