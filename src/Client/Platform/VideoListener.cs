/*
 * Carries one rewarded video from start to close and passes its reports to the channel's callback
 * API and its advert events. The three steps share one flag: start clears it, complete sets it,
 * and close reads it to decide on the reward. The callback API may be missing, in which case the
 * callbacks are skipped while the advert events and log lines still go out.
 */
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>Turns the publisher SDK's rewarded-video reports into the channel's video callbacks: the reward only after a completed video.</summary>
public sealed class VideoListener : IRewardedVideoListener
{
    public const string AdType = "video";
    public const string Request = "request";
    public const string Impression = "impression";
    public const string Click = "click";

    /// <summary>
    /// Set by complete and cleared only by start, so it keeps its value after the close.
    /// </summary>
    private bool _rewarded;

    public bool Rewarded => _rewarded;

    public void start(string placement)
    {
        // Forgets the previous video's completion; without this, a video closed early would pay
        // out on the strength of the one before it.
        _rewarded = false;
        LogUtil.Log(OrvantaSDK.Tag + "VideoListener: show reward start " + placement);
        Channel.GetCallBackApi()?.onVideoAdOpen(placement);
        ChannelMgr.Instance.SendAdEvent(OrvantaSDK.ChannelName, AdType, string.Empty, placement, Impression, 0);
    }

    public void error(string placement, int code, string message)
    {
        LogUtil.LogFormat(OrvantaSDK.Tag + "VideoListener: show reward error {0} {1} {2}", placement, code, message);
        Channel.GetCallBackApi()?.onVideoAdFaiToLoaded(placement);
    }

    public void click(string placement)
    {
        LogUtil.Log(OrvantaSDK.Tag + "VideoListener: show reward click " + placement);
        Channel.GetCallBackApi()?.onVideoAdClick(placement);
        ChannelMgr.Instance.SendAdEvent(OrvantaSDK.ChannelName, AdType, string.Empty, placement, Click, 0);
    }

    public void close(string placement)
    {
        // Fetched once, so the reward and the closed report reach the same receiver, the reward
        // first.
        var api = Channel.GetCallBackApi();
        if (_rewarded)
        {
            api?.onVideoAdRewarded(placement);
        }

        LogUtil.Log(OrvantaSDK.Tag + "VideoListener: show reward close " + placement);
        api?.onVideoAdClosed(placement);
    }

    // the reward waits for the close, so it follows the player's return to the game
    public void complete(string placement)
    {
        _rewarded = true;
        LogUtil.Log(OrvantaSDK.Tag + "VideoListener: show reward complete " + placement);
    }
}
