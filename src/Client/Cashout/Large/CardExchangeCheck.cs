using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.UI.Helpers;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>Whether a large PayPal card (or the VIP card) may be exchanged, over the records of the player record.</summary>
public static class CardExchangeCheck
{
    /// <summary>The record of the row's card; none before the start-up pass has made it.</summary>
    public static CardData_large_Ref? GetCardData(ActivityCardVO? vo) =>
        vo is not null && PreferencesMgr.Instance.GetCard_largeDic().TryGetValue(vo.id, out var card) ? card : null;

    public static bool CanExchange(ActivityCardVO? vo)
    {
        if (vo is null || !InfoHelper.Instance.IsGiftsSwitchOn() || !LargeDayStage.IsPayPalStageOver() || GetCardData(vo) is not { } card)
        {
            return false;
        }

        return GameUtil.IsCardType2(vo)
            ? GameUtil.IsCardReady(vo) && card.IsValueEnough() && card.exchangeCount <= 0
            : card.state == CardState_large.None && card.IsValueEnough();
    }

    public static bool IsSuccessCard(ActivityCardVO vo) => vo.IsSuccess;

    public static int GetWaitTime(ActivityCardVO? vo, CardState_large state) => GetCardData(vo)?.GetWaitTime(state) ?? 0;
}
