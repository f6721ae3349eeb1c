using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Main;

/// <summary>
/// The lobby's questions to features that are not built yet. Each answers as that feature does while it is
/// closed, until the feature lands and fills its seam; tests set them to walk the other roads.
/// </summary>
public static class LobbyGates
{
    static LobbyGates() => RunState.OnRunEnd(typeof(LobbyGates), Reset);

    /// <summary>The IAP exchange's fast exchange is open.</summary>
    public static Func<bool>? FastExchangeOpen { get; set; }

    /// <summary>The IAP exchange has something new to show.</summary>
    public static Func<bool>? IAPRedSpot { get; set; }

    /// <summary>The large PayPal and Amazon exchanges have something new to show.</summary>
    public static Func<bool>? PayPalLargeRedDot { get; set; }

    public static Func<bool>? AmazonLargeRedDot { get; set; }

    /// <summary>The day exchange stage is over (the large exchange opens instead).</summary>
    public static Func<bool>? DayExchangeClosed { get; set; }

    /// <summary>Beginner guidance is off or done; without an answer here the guidance model is asked.</summary>
    public static Func<bool>? AllGuidanceDone { get; set; }

    /// <summary>Puts the achievement entry on the lobby's root; the achievement feature fills it in.</summary>
    public static Action<Engine.UI.GComponent>? AchievementButton { get; set; }

    /// <summary>The VIP subscription is offered: (login days needed, PayPal balance needed).</summary>
    public static Func<int, float, bool>? CanShowIap { get; set; }

    public static bool IsFastExchangeOpen() =>
        FastExchangeOpen?.Invoke() ?? false;

    public static bool HasIAPRedSpot() => IAPRedSpot?.Invoke() ?? false;

    public static bool IsPayPalLargeRedDot() => PayPalLargeRedDot?.Invoke() ?? ExchangeLargeRedDot.IsShow();

    public static bool IsAmazonLargeRedDot() => AmazonLargeRedDot?.Invoke() ?? ExchangeAmazonLargeRedDot.IsShow();

    public static bool IsExchangeDayClosed() => DayExchangeClosed?.Invoke() ?? false;

    public static bool IsAllGuidanceDone() =>
        AllGuidanceDone?.Invoke()
            ?? (ModuleMgr.Instance.GetModel(ModelNames.GuidanceModel) as GuidanceModel)?.IsAllGuidanceDone()
            ?? true;

    public static bool CanShowSubscription() =>
        CanShowIap is { } gate
            ? gate(ExchangeCommonVOStatic.ForceSubscriptionOpenDay, ExchangeCommonVOStatic.OpenSubscriptionPpValue)
            : IAPCtrl.Instance?.CanShowIap(ExchangeCommonVOStatic.ForceSubscriptionOpenDay, ExchangeCommonVOStatic.OpenSubscriptionPpValue)
                ?? DefaultCanShowIap(ExchangeCommonVOStatic.ForceSubscriptionOpenDay, ExchangeCommonVOStatic.OpenSubscriptionPpValue);

    /// <summary>The purchase ctrl's rule while it is not running: never in Brazil or Canada; elsewhere once the login days or the PayPal balance reach the bar.</summary>
    public static bool DefaultCanShowIap(int minLoginDays, float minPpBalance)
    {
        var info = InfoHelper.Instance;
        var country = info.GetLoginData()?.ip_country;
        if (string.Equals(country, "BR", StringComparison.Ordinal) || string.Equals(country, "CA", StringComparison.Ordinal))
        {
            return false;
        }

        return info.GetLoginDays() >= minLoginDays || info.GetSpecCoinPP() >= minPpBalance;
    }

    /// <summary>The player record says an exchange changed or a new record came.</summary>
    public static bool HasNewExchangeNotice() => ExchangeStatusCache.HasNewExchangeNotice();

    internal static void Reset()
    {
        FastExchangeOpen = null;
        IAPRedSpot = null;
        PayPalLargeRedDot = null;
        AmazonLargeRedDot = null;
        DayExchangeClosed = null;
        AllGuidanceDone = null;
        CanShowIap = null;
        AchievementButton = null;
    }
}
