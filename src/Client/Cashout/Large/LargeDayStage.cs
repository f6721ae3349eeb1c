using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The three-day exchange's answers the large cards wait on: whether its stage is over (the large cards open only
/// then) and whether its day card is gone from the large lists. Read from the player record as the day exchange
/// keeps it; <see cref="LobbyGates.DayExchangeClosed"/> and <see cref="AmazonStageOver"/> answer instead when set.
/// </summary>
public static class LargeDayStage
{
    static LargeDayStage() => RunState.OnRunEnd(typeof(LargeDayStage), static () => AmazonStageOver = null);

    public static Func<bool>? AmazonStageOver { get; set; }

    public static bool IsPayPalStageOver() => LobbyGates.DayExchangeClosed is { } gate
        ? gate()
        : !InfoHelper.Instance.IsGiftsSwitchOn() || !ExchangeCommonVOStatic.IsOpenDay || PreferencesMgr.Instance.GetIsPath_day();

    public static bool IsAmazonStageOver() => AmazonStageOver is { } gate
        ? gate()
        : !InfoHelper.Instance.IsGiftsSwitchOn() || !ExchangeCommonVOStatic.AmazonIsOpenDay || PreferencesMgr.Instance.GetIsPath_amazon_day();

    public static bool IsPayPalDayCardAbsent() =>
        !ExchangeCommonVOStatic.IsOpenDay || PreferencesMgr.Instance.GetIsExchangeEnd_day()
        || PreferencesMgr.Instance.GetCardData_day().state == CardState_large.None;

    public static bool IsAmazonDayCardAbsent() =>
        !ExchangeCommonVOStatic.AmazonIsOpenDay || PreferencesMgr.Instance.GetIsExchangeEnd_amazon_day()
        || PreferencesMgr.Instance.GetCardData_amazon_day().state == CardState_amazon_large.None;
}
