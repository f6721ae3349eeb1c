using FruitMerge.Client.Platform.TesselNS;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The bridge to the publisher SDK: <see cref="TesselAndroid"/> on the device, <see cref="EditorSdkStub"/> on the
/// desktop. The SDK answers through the listeners kept by <see cref="TesselCallbackManager"/>.
/// </summary>
public abstract class TesselManager
{
    public const string PluginVersion = "1.0.0";

    public abstract void InitializeSdk();

    public abstract void GameStarted();

    public abstract void GameLoaded();

    public abstract void SetInstallDataListener(Action<IReadOnlyDictionary<string, string>> listener);

    public abstract string GetPuid();

    public abstract void SetRewardedVideoListener(IRewardedVideoListener listener);

    public abstract bool HasRewardedVideo(string placement);

    public abstract void ShowRewardVideoAd(string placement);

    public abstract void SetInterstitialListener(IInterstitialAdListener listener);

    public abstract bool HasInterstitial(string placement);

    public abstract void ShowInterstitialAd(string placement);

    public abstract void ShowBanner(int position);

    public abstract void DismissBanner();

    public abstract void LogCustomEvent(string name, IReadOnlyDictionary<string, string>? data);

    public void LogCustomEvent(string name) => LogCustomEvent(name, null);
}
