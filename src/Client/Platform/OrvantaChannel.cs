using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The publisher's Android channel: interstitials, rewarded videos and in-app purchase clicks go to the publisher SDK,
/// which uses its own placements and answers through the callback receiver; everything else is the Android channel's.
/// </summary>
public class OrvantaChannel : AndroidChannel
{
    public const string ChannelTag = "[Channel]";

    protected override void InitPlatformName() => platformName = PlatformNameConsts.Orvanta;

    public override void PreloadInterstitial(string placementKey)
    {
        LogUtil.Log(ChannelTag + "PreloadInterstitial " + placementKey);
        _ = OrvantaSDK.HasInterstitial();
    }

    /// <summary>Always true: the SDK loads its interstitials itself and is asked only for the log.</summary>
    public override bool IsInterstitialPreloaded(string placementKey)
    {
        var has = OrvantaSDK.HasInterstitial();
        LogUtil.Log(ChannelTag + "IsInterstitialPreloaded " + placementKey + " HasInterstitial:" + has);
        return true;
    }

    public override void ShowInterstitial(string placementKey)
    {
        LogUtil.Log(ChannelTag + "ShowInterstitial " + placementKey);
        OrvantaSDK.ShowInterstitialAd();
    }

    public override void PreloadVideo(string placementKey)
    {
        LogUtil.Log(ChannelTag + "PreloadVideo " + placementKey);
        _ = OrvantaSDK.HasRewardedVideo();
    }

    public override bool IsVideoPreloaded(string placementKey)
    {
        LogUtil.Log(ChannelTag + "IsVideoPreloaded " + placementKey);
        return OrvantaSDK.HasRewardedVideo();
    }

    public override void ShowVideo(string placementKey, int viewId)
    {
        LogUtil.Log(ChannelTag + "ShowVideo " + placementKey);
        OrvantaSDK.ShowRewardVideoAd();
    }

    public override void ClickInAppButton(string skuId)
    {
        LogUtil.Log(ChannelTag + "ClickInAppButton " + skuId);
        OrvantaSDK.StartPayment(skuId);
    }
}
