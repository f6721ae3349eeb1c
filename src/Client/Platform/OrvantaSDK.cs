using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The gateway to the publisher SDK, as far as the publisher channel reaches it. Until the SDK wrapper is built no
/// SDK is started: it has no advert ready and every show or payment is logged and goes nowhere.
/// </summary>
public static class OrvantaSDK
{
    public const string Tag = "[OrvantaSDK]";

    public static bool HasInterstitial() => false;

    public static bool HasRewardedVideo() => false;

    public static void ShowInterstitialAd() => LogUtil.LogWarning(Tag + "ShowInterstitialAd: no publisher SDK");

    public static void ShowRewardVideoAd() => LogUtil.LogWarning(Tag + "ShowRewardVideoAd: no publisher SDK");

    public static void StartPayment(string itemId) => LogUtil.LogWarning(Tag + "StartPayment " + itemId + ": no publisher SDK");
}
