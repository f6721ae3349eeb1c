using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The time, price and success rules of the purchase exchange's cards. A missing row answers 0 or false.</summary>
public static class IAPCardDataHelper
{
    private const int DebugWaitSeconds = 60;
    private const int DebugFirstFreeSeconds = 300;
    private const int HourSeconds = 3600;
    private const int DaySeconds = 86400;

    static IAPCardDataHelper() => RunState.OnRunEnd(typeof(IAPCardDataHelper), static () => Draw = DrawUniform);

    /// <summary>The draw of waiting times; tests fix it.</summary>
    public static Func<int, int, int> Draw { get; set; } = DrawUniform;

    public static bool IsDebugBuild() => Channel.current?.GetBuildType() == 1;

    public static long Now() => GameUtil.GetNowTimestamp();

    public static void NotifyFastExchangeOpen()
    {
        if (IAPExchangeCtrl.IsOpen())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenIAPExchangeMainUI, null);
        }
    }

    /// <summary>A whole number of hours drawn in the row's range (upper bound excluded); 60 s in a Debug build.</summary>
    public static int GetWaitTime(FastCardVO? row)
    {
        if (row is null)
        {
            return 0;
        }

        var min = row.Time.Length > 0 ? row.Time[0] : 0;
        var max = row.Time.Length > 1 ? row.Time[1] : min;
        var drawn = max > min ? Draw(min, max) : min;
        return IsDebugBuild() ? DebugWaitSeconds : drawn / HourSeconds * HourSeconds;
    }

    public static int GetInvalidSeconds(FastCardVO? row) =>
        row is null ? 0 : unchecked(row.InvalidTime * (IsDebugBuild() ? 60 : DaySeconds));

    public static bool IsSuccessOpen(FastCardVO? row) => row?.IsSuccess ?? false;

    public static bool IsFreeTimeSuccessOpen(FastCardVO? row) => row?.IsFreeTimeSuccess ?? false;

    public static float GetCardValue(FastCardVO? row) =>
        row is null ? 0f : IAPExchangeCtrl.WeeklyFreeDay() ? row.FreeCardValue : row.CardValue;

    /// <summary>The player's AWS balance reaches the card's price now.</summary>
    public static bool IsFastCardValueEnough(FastCardVO? row) =>
        row is not null && InfoHelper.Instance.GetSpecCoinAWS() >= GetCardValue(row);

    public static IAPCardData_Ref? GetCardDataRef(FastCardVO? row) =>
        row is not null && PreferencesMgr.Instance.GetIapCardDic().TryGetValue(row.id, out var card) ? card : null;

    public static int GetFirstFreeTime() => IsDebugBuild() ? DebugFirstFreeSeconds : ExchangeCommonVOStatic.FirstFreeTime;

    /// <summary>Confirm and Success are taken only where the row allows success (and free-time success for a free exchange).</summary>
    public static IAPCardState StateLogic(IAPCardState requested, FastCardVO? row, bool isFreeTime)
    {
        if (requested is not (IAPCardState.Confirm or IAPCardState.Success))
        {
            return requested;
        }

        return IsSuccessOpen(row) && (!isFreeTime || IsFreeTimeSuccessOpen(row)) ? requested : IAPCardState.Failed;
    }

    private static int DrawUniform(int min, int max) => Random.Shared.Next(min, max);

    /// <summary>Start plus length minus now in 32 bits, never below 0.</summary>
    public static int Remain(long start, int length)
    {
        var left = unchecked((int)(start + length - Now()));
        return left > 0 ? left : 0;
    }
}
