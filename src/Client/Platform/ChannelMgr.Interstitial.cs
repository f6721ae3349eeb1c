using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

// the interstitial road and its random gate
public sealed partial class ChannelMgr
{
    private Action<bool>? _interstitialCallback;

    /// <summary>The draw of the gate, uniform in [0, 1] with both ends possible; tests may fix it.</summary>
    internal Func<float> GateDraw { get; set; } = static () => RandomUtil.Range(0f, 1f);

    public bool IsInterstitialShowing => _interstitialCallback is not null;

    public void ShowClosePanelInterstitialAd(Action<bool>? callback) => ShowInterstitialAd(AdPlacementKeys.CloseInterstitial, callback);

    public void ShowTaskInterstitialAd(Action<bool>? callback) => ShowInterstitialAd(AdPlacementKeys.TaskInterstitial, callback);

    public void ShowGameOverInterstitialAd(Action<bool>? callback) => ShowInterstitialAd(AdPlacementKeys.GameOverClose, callback);

    /// <summary>Shows the interstitial when the gate lets it and one is loaded; otherwise the callback gets false at once.</summary>
    public void ShowInterstitialAd(string placementKey, Action<bool>? callback)
    {
        if (CanShowInterstitial() && IsInterstitialPreloaded())
        {
            PlayInterstitial(placementKey, callback);
            return;
        }

        callback?.Invoke(false);
    }

    /// <summary>
    /// The draw against the account's interstitial percentage: always yes without a login to ask, never at 0 %,
    /// otherwise yes when a uniform draw in [0, 1] is at most the share.
    /// </summary>
    public bool CanShowInterstitial()
    {
        if (!PlatformAccount.HasLogin)
        {
            return true;
        }

        var idp = (float)(PlatformAccount.Basic?.IDP ?? 0d);
        var p = idp / 100f;
        if (p == 0f)
        {
            LogUtil.Log(Tag + "CanShowInterstitial 不显示插屏 IDP:" + F(idp) + " probability:" + F(p));
            return false;
        }

        var r = GateDraw();
        LogUtil.Log(Tag + "CanShowInterstitial probability:" + F(p) + " randomSeed:" + F(r) + " 是否显示插屏" + (r < p ? "True" : "False"));
        return r <= p;
    }

    /// <summary>Whether the close-panel interstitial is loaded, whichever placement is to be shown.</summary>
    public bool IsInterstitialPreloaded() => Channel.current?.IsInterstitialPreloaded(AdPlacementKeys.CloseInterstitial) == true;

    public void PreloadInterstitial() => Channel.current?.PreloadInterstitial(AdPlacementKeys.CloseInterstitial);

    public void PreloadTaskInterstitial() => Channel.current?.PreloadInterstitial(AdPlacementKeys.TaskInterstitial);

    public void PreloadGameOverInterstitial() => Channel.current?.PreloadInterstitial(AdPlacementKeys.GameOverClose);

    public void PlayInterstitial(string placementKey, Action<bool>? callback)
    {
        _interstitialCallback = callback;
        Channel.current?.ShowInterstitial(placementKey);
        if (PlatformAccount.HasLogin)
        {
            SendEvent(PlatformAccount.ForUser("interstitial_ad_show"));
        }
    }

    // a closed interstitial counts as shown: there is no way back to a failure once it was asked for
    private void OnInterstitialClose(object? payload)
    {
        var callback = _interstitialCallback;
        _interstitialCallback = null;
        callback?.Invoke(true);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new CtrlCommonMsgData(CtrlCommonMsg.WatchInterstitial, 1));
    }

    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
}
