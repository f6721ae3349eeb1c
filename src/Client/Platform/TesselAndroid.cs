/*
 * Passes publisher SDK operations to the plug-in's Java class and leaves the answers to
 * TesselCallbackManager. Operations without a result go through Call, while those returning a
 * value ask Bridge themselves so they can supply a fallback. Advert listeners are only stored in
 * the callback manager's static fields. The constructor sets up that manager's scene object once
 * per run.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The publisher SDK on Android: each operation is a static call of the plug-in's Java class (named by the build
/// settings); a failing call throws to the caller. Off the device there is no bridge: each call is logged and gives
/// its neutral value (false, an empty text).
/// </summary>
public class TesselAndroid : TesselManager
{
    public const string Tag = "[TesselAndroid]";

    /// <summary>
    /// Shared by all instances and cleared at the end of a run, when TesselCallbackManager also
    /// drops its listeners and instance, so the next run sets them up again.
    /// </summary>
    private static bool _started;

    static TesselAndroid() => RunState.OnRunEnd(typeof(TesselAndroid), static () => _started = false);

    public TesselAndroid()
    {
        // InitCallbackManager makes a new scene object on each call, so a second construction in
        // the same run must not reach it.
        if (_started)
        {
            return;
        }

        _started = true;
        LogUtil.Log("static TesselAndroid");
        TesselCallbackManager.InitCallbackManager();
        LogUtil.Log("static TesselAndroid success");
    }

    public static string ClassName => AppSetting.PublisherSdkClass;

    public override void InitializeSdk() => Call("initializeSdk");

    public override void GameStarted() => Call("gameStarted");

    public override void GameLoaded() => Call("gameLoaded");

    public override void SetInstallDataListener(Action<IReadOnlyDictionary<string, string>> listener)
    {
        // Stored before the plug-in is asked, so an answer arriving during the call finds its
        // listener. Install data already held is delivered inside this line.
        TesselCallbackManager.SetInstallDataListener(listener);
        Call("getAFInstallConversionData");
    }

    public override string GetPuid() => Bridge("getPuid") is { } bridge ? bridge.CallStaticString(ClassName, "getPuid") ?? string.Empty : string.Empty;

    public override void SetRewardedVideoListener(IRewardedVideoListener listener) => TesselCallbackManager.rewardedVideoListener = listener;

    /// <summary>
    /// Without a bridge the &amp;&amp; stops before the Java call, and the result is false.
    /// </summary>
    public override bool HasRewardedVideo(string placement) =>
        Bridge("hasRewardedVideo") is { } bridge && bridge.CallStaticBool(ClassName, "hasRewardedVideo", placement);

    public override void ShowRewardVideoAd(string placement) => Call("showRewardVideoAd", placement);

    public override void SetInterstitialListener(IInterstitialAdListener listener) => TesselCallbackManager.interstitialAdListener = listener;

    public override bool HasInterstitial(string placement) =>
        Bridge("hasInterstitial") is { } bridge && bridge.CallStaticBool(ClassName, "hasInterstitial", placement);

    public override void ShowInterstitialAd(string placement) => Call("showInterstitialAd", placement);

    public override void ShowBanner(int position) => Call("showBanner", position);

    public override void DismissBanner() => Call("dismissBanner");

    /// <summary>The plug-in always gets a map (turned into a java.util.HashMap by the bridge), empty for none.</summary>
    public override void LogCustomEvent(string name, IReadOnlyDictionary<string, string>? data)
    {
        LogUtil.Log(data is null ? "static logCustomEvent data is null" : "static logCustomEvent data not null");
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in data ?? new Dictionary<string, string>())
        {
            // Null values become empty text: an entry "a" with null is sent as "a" with "".
            map[key ?? string.Empty] = value ?? string.Empty;
        }

        Call("logCustomEvent", name ?? string.Empty, map);
    }

    private static void Call(string method, params object?[] args) => Bridge(method)?.CallStatic(ClassName, method, args);

    private static INativeBridge? Bridge(string method)
    {
        // Matches only a present bridge whose platform is Android; a missing one or another
        // platform is logged and gives null, which callers must handle.
        if (NativeBridge.Current is { Platform: NativeBridge.Android } bridge)
        {
            return bridge;
        }

        LogUtil.Log(Tag + method + ": no publisher SDK on this platform");
        return null;
    }
}
