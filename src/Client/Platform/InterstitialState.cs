/*
 * Puts an interstitial advert in front of the caller's callback when a panel closes. Subscribers
 * skip it and get true at once. For others, a subscription step may be chained behind the
 * callback, and a per-account counter, raised when the offer opens, stops later offers.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>Shows the close-panel interstitial, skips it for subscribers, and offers the subscription once after it.</summary>
public static class InterstitialState
{
    public const string VipUIOpenField = "vipUIOpen";

    private static Action<bool>? _openVipAfter;

    static InterstitialState() => RunState.OnRunEnd(typeof(InterstitialState), static () => _openVipAfter = null);

    /// <summary>Whether the player holds the subscription, and so sees no adverts.</summary>
    public static bool IsSubscriber() => IAPProductHelper.IsSubscribe();

    public static void ShowClosePanelInterstitialAd(Action<bool>? callback)
    {
        if (IsSubscriber())
        {
            callback?.Invoke(true);
            return;
        }

        var chain = callback;
        // A missing account reads as 0 and so passes, while a missing IAPCtrl yields null, which
        // is not true, and blocks the offer.
        if ((PlatformAccount.Current?.GetPrefInt(VipUIOpenField) ?? 0) == 0
            && IAPCtrl.Instance?.CanShowIap(ExchangeCommonVOStatic.ForceSubscriptionOpenDay, ExchangeCommonVOStatic.OpenSubscriptionPpValue) == true)
        {
            _openVipAfter ??= OpenVipAfterAdvert;
            chain += _openVipAfter;
        }

        ChannelMgr.Instance.ShowInterstitialAd(AdPlacementKeys.CloseInterstitial, chain);
    }

    private static void OpenVipAfterAdvert(bool shown)
    {
        // Without a shown advert the counter stays 0, so a later close can offer again.
        if (!shown)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        if (PlatformAccount.Current is { } account)
        {
            account.SetPrefInt(VipUIOpenField, account.GetPrefInt(VipUIOpenField) + 1);
        }
    }
}
