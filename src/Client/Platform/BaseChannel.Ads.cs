/*
 * Gives the channel's advert operations their defaults for a run without a device. Settings,
 * preloads, banners and offerwalls only write a log line and keep no state. The two Show methods
 * also pass callBackApi to DesktopChannelAnswers, so InitCallBack has to run first to set that
 * field.
 */
using FruitMerge.Client.Framework;

namespace FruitMerge.Client.Platform;

public partial class BaseChannel
{
    /// <summary>
    /// Null and empty both get the explicit "is empty" line, so a missing configuration stands out
    /// in the log.
    /// </summary>
    public virtual void SetAdConfig(string adsConfig) =>
        Log(string.IsNullOrEmpty(adsConfig) ? "SetAdConfig: the configuration is empty" : "SetAdConfig " + adsConfig);

    public virtual void SetAdLimitConfig(string adLimitJson) =>
        Log(string.IsNullOrEmpty(adLimitJson) ? "SetAdLimitConfig: the configuration is empty" : "SetAdLimitConfig " + adLimitJson);

    /// <summary>
    /// The interval is only logged; ShowInterstitial here does not check it.
    /// </summary>
    public virtual void SetInterstitialInterval(int timeInterval) => Log("SetInterstitialInterval " + timeInterval);

    public virtual void PreloadInterstitial(string placementKey) => Log("PreloadInterstitial " + placementKey);

    /// <summary>
    /// The answer is the AppConst setting whatever the key, so an earlier PreloadInterstitial does
    /// not change it.
    /// </summary>
    public virtual bool IsInterstitialPreloaded(string placementKey)
    {
        Log("IsInterstitialPreloaded " + placementKey);
        return AppConst.InterstitialPreloaded;
    }

    /// <summary>Answers through the interstitial callbacks; shown and closed at once without a device.</summary>
    public virtual void ShowInterstitial(string placementKey)
    {
        Log("ShowInterstitial " + placementKey);
        DesktopChannelAnswers.AnswerShowInterstitial(callBackApi, placementKey);
    }

    public virtual void PreloadVideo(string placementKey) => Log("PreloadVideo " + placementKey);

    public virtual bool IsVideoPreloaded(string placementKey)
    {
        Log("IsVideoPreloaded " + placementKey);
        return AppConst.VideoPreloaded;
    }

    /// <summary>Answers through the video callbacks; watched to its reward at once without a device.</summary>
    public virtual void ShowVideo(string placementKey, int viewId)
    {
        // viewId reaches only the log; the answer is given the placement key alone.
        Log("ShowVideo " + placementKey + " viewId:" + viewId);
        DesktopChannelAnswers.AnswerShowVideo(callBackApi, placementKey);
    }

    public virtual void ShowBanner() => Log("ShowBanner");

    public virtual void HideBanner() => Log("HideBanner");

    public virtual void ShowCenterBanner() => Log("ShowCenterBanner");

    public virtual void HideCenterBanner() => Log("HideCenterBanner");

    public virtual void OpenFyberOfferwall() => Log("OpenFyberOfferwall");

    public virtual void OpenIronsourceOfferwall() => Log("OpenIronsourceOfferwall");

    public virtual void OpenTapjoyOfferwall() => Log("OpenTapjoyOfferwall");
}
