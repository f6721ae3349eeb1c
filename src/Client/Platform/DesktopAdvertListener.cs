using FruitMerge.Client.Platform.TesselNS;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The desktop channel's adverts, shown by <see cref="TesselEditorHelper"/>, reported through the callback receiver
/// as a device reports them: a video's reward only after it was watched to its end, and before its close.
/// </summary>
public sealed class DesktopAdvertListener(ChannelCallBackApi api) : IRewardedVideoListener, IInterstitialAdListener
{
    private bool _rewarded;

    public void Deliver(TesselEditorCallback kind, string placement)
    {
        switch (kind)
        {
            case TesselEditorCallback.reward_start: start(placement); break;
            case TesselEditorCallback.reward_click: ((IRewardedVideoListener)this).click(placement); break;
            case TesselEditorCallback.reward_complete: complete(placement); break;
            case TesselEditorCallback.reward_close: close(placement); break;
            case TesselEditorCallback.inter_show: show(placement); break;
            case TesselEditorCallback.inter_click: ((IInterstitialAdListener)this).click(placement); break;
            case TesselEditorCallback.inter_dismiss: dismiss(placement); break;
        }
    }

    public void start(string placement)
    {
        _rewarded = false;
        Alive()?.onVideoAdOpen(placement);
    }

    public void error(string placement, int code, string message) => Alive()?.onVideoAdFaiToLoaded(placement);

    void IRewardedVideoListener.click(string placement) => Alive()?.onVideoAdClick(placement);

    public void close(string placement)
    {
        if (_rewarded)
        {
            Alive()?.onVideoAdRewarded(placement);
        }

        Alive()?.onVideoAdClosed(placement);
    }

    public void complete(string placement) => _rewarded = true;

    public void show(string placement) => Alive()?.onInterstitialAdOpen(placement);

    void IInterstitialAdListener.click(string placement) => Alive()?.onInterstitialAdClick(placement);

    public void dismiss(string placement) => Alive()?.onInterstitialAdClose(placement);

    // a channel restarted meanwhile has a receiver of its own
    private ChannelCallBackApi? Alive() => api.IsDestroyed ? null : api;
}
