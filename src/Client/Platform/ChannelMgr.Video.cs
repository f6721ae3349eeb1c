using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Platform;

// the rewarded video road and its readiness poll
public sealed partial class ChannelMgr
{
    public const string VideoFailedText = "Watching video failed, Please try again.";
    public const string VideoLoadingText = "Watch video loading, Please try again.";

    /// <summary>Seconds the waiting view waits for a video to open.</summary>
    public const float VideoOpenWait = 5f;

    public const float VideoPollInterval = 5f;

    private Action<bool>? _videoCallback;
    private TimerTask? _videoPollTimer;
    private Timer? _videoPollOwner;
    private bool _isVideoReady;
    private Action<bool>? _videoReadyCallback;

    /// <summary>True while a video is on screen (its caller waits for the result).</summary>
    public bool IsVideoShowing => _videoCallback is not null;

    public bool IsVideoPollEnabled => _videoPollTimer is { enabled: true };

    public void ShowVideoAd(Action<bool>? callback) => ShowVideoAd(AdPlacementKeys.RewardVideo, callback);

    /// <summary>
    /// Shows a rewarded video. The callback gets true exactly when the reward was earned and false on every other end,
    /// at most once; with no video ready it gets false at once and a video is asked for.
    /// </summary>
    public void ShowVideoAd(string placementKey, Action<bool>? callback)
    {
        var channel = Channel.current;
        if (channel is null || !channel.IsVideoPreloaded(placementKey))
        {
            channel?.PreloadVideo(placementKey);
            AppFacade.ShowTips(VideoLoadingText);
            callback?.Invoke(false);
            return;
        }

        AppFacade.OpenGameLoadingUIWithWait(VideoOpenWait, static () => AppFacade.ShowTips(VideoFailedText));

        // a caller still kept from an earlier video is dropped without an answer
        _videoCallback = callback;
        channel.ShowVideo(placementKey, 0);
        if (PlatformAccount.HasLogin)
        {
            SendEvent(PlatformAccount.ForUser("video_ad_play"));
        }
    }

    public void PreloadVideo() => PreloadVideo(AdPlacementKeys.RewardVideo);

    public void PreloadVideo(string placementKey) => Channel.current?.PreloadVideo(placementKey);

    /// <summary>Tells the listener when the video is ready; false at once (and a load asked for) while it is not.</summary>
    public void WaitVideoReady(Action<bool>? callback)
    {
        _videoReadyCallback = callback;
        if (_isVideoReady)
        {
            callback?.Invoke(true);
            return;
        }

        _isVideoReady = IsRewardVideoPreloaded();
        if (_isVideoReady)
        {
            return;
        }

        callback?.Invoke(false);
        SetVideoPollEnabled(true);
        Channel.current?.PreloadVideo(AdPlacementKeys.RewardVideo);
    }

    public void StopWaitVideo()
    {
        _videoReadyCallback = null;
        SetVideoPollEnabled(false);
    }

    private void OnVideoRewarded(object? payload)
    {
        var callback = TakeVideoCallback();
        callback?.Invoke(true);
        RefreshVideoReady();
        AppFacade.SetLoadingUIProgressComplete(false);
        SendEvent(PlatformAccount.ForUser("video_ad_complete"));
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new CtrlCommonMsgData(CtrlCommonMsg.WatchVideo, 1));
    }

    // after a reward the caller is gone already, so its true stands
    private void OnVideoClosed(object? payload)
    {
        TakeVideoCallback()?.Invoke(false);
        RefreshVideoReady();
        AppFacade.SetLoadingUIProgressComplete(false);
    }

    private void OnVideoLoadFailed(object? payload)
    {
        TakeVideoCallback()?.Invoke(false);
        AppFacade.SetLoadingUIProgressComplete(false);
    }

    private void OnVideoOpen(object? payload) => AppFacade.SetLoadingUIProgressComplete(false);

    private Action<bool>? TakeVideoCallback()
    {
        var callback = _videoCallback;
        _videoCallback = null;
        return callback;
    }

    private void StartVideoPoll()
    {
        StopVideoPoll();
        _videoPollOwner = TimerUtil.GetTimer();
        _videoPollTimer = _videoPollOwner.AddLoopTimer(VideoPollInterval, _ => OnVideoPollTick());
        _videoPollTimer.SetEnabled(false);
    }

    private void StopVideoPoll()
    {
        if (_videoPollTimer is not null)
        {
            _videoPollOwner?.RemoveTimer(_videoPollTimer);
        }

        _videoPollTimer = null;
        _videoPollOwner = null;
    }

    /// <summary>One tick of the readiness poll; runs every 5 seconds while the poll is enabled.</summary>
    internal void OnVideoPollTick()
    {
        if (_videoCallback is not null)
        {
            return;
        }

        if (_isVideoReady)
        {
            SetVideoPollEnabled(false);
            return;
        }

        _isVideoReady = IsRewardVideoPreloaded();
        if (!_isVideoReady)
        {
            Channel.current?.PreloadVideo(AdPlacementKeys.RewardVideo);
            return;
        }

        if (_videoReadyCallback is { } ready)
        {
            ready(true);
            SetVideoPollEnabled(false);
        }
    }

    private void RefreshVideoReady()
    {
        _isVideoReady = IsRewardVideoPreloaded();
        if (_isVideoReady)
        {
            return;
        }

        _videoReadyCallback?.Invoke(false);
        SetVideoPollEnabled(true);
        Channel.current?.PreloadVideo(AdPlacementKeys.RewardVideo);
    }

    private static bool IsRewardVideoPreloaded() => Channel.current?.IsVideoPreloaded(AdPlacementKeys.RewardVideo) == true;

    private void SetVideoPollEnabled(bool enabled) => _videoPollTimer?.SetEnabled(enabled);
}
