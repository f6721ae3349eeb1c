/*
 * Receives the publisher SDK's show, click and dismiss calls for an interstitial and passes them
 * on to the advert statistics, InterstitialCtrl and the music volume. Show mutes the music and
 * dismiss restores it, so the two are expected in pairs.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>Turns the publisher SDK's interstitial reports into the interstitial counters and the channel's close callback; the music is silent meanwhile.</summary>
public sealed class InterListener : IInterstitialAdListener
{
    public const string AdType = "interstitial";
    public const string Request = "request";
    public const string Impression = "impression";
    public const string Click = "click";

    public void show(string placement)
    {
        LogUtil.Log(OrvantaSDK.Tag + "InterListener: show Interstitial with " + placement);
        ChannelMgr.Instance.SendAdEvent(OrvantaSDK.ChannelName, AdType, string.Empty, placement, Impression, 0);
        SetMusicVolume(0f);
        InterstitialCtrl.Instance?.OnInterstitialShow();
    }

    public void click(string placement)
    {
        LogUtil.Log(OrvantaSDK.Tag + "InterListener: Interstitial click " + placement);
        ChannelMgr.Instance.SendAdEvent(OrvantaSDK.ChannelName, AdType, string.Empty, placement, Click, 0);
        InterstitialCtrl.Instance?.OnInterstitialClick();
    }

    public void dismiss(string placement)
    {
        LogUtil.Log(OrvantaSDK.Tag + "InterListener: Interstitial dismiss " + placement);
        // Must come before the close callback below: it counts the close and sets the flag that
        // keeps the channel's own close message from being counted again.
        InterstitialCtrl.Instance?.OnSdkInterstitialClose();
        // Volume returns to 1 only if the player has background music switched on; otherwise it
        // stays 0.
        SetMusicVolume(AudioMgr.HasInstance && AudioMgr.Instance!.IsOpenBGM ? 1f : 0f);
        Channel.GetCallBackApi()?.onInterstitialAdClose(placement);
    }

    private static void SetMusicVolume(float volume)
    {
        if (AudioMgr.HasInstance)
        {
            AudioMgr.Instance!.BgmVolume = volume;
        }
    }
}
