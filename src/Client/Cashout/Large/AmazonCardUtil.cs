using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>Whether a large Amazon card may be exchanged, over the records of the player record.</summary>
public static class AmazonCardUtil
{
    /// <summary>The record of the row's card; none before the start-up pass has made it.</summary>
    public static CardData_amazon_large_Ref? GetAmazonCardRef(AmazonValueCardVO? vo) =>
        vo is not null && PreferencesMgr.Instance.GetCard_amazon_largeDic().TryGetValue(vo.id, out var card) ? card : null;

    public static bool CanExchange(AmazonValueCardVO? vo) =>
        vo is not null && InfoHelper.Instance.IsGiftsSwitchOn() && LargeDayStage.IsAmazonStageOver()
        && GetAmazonCardRef(vo) is { state: CardState_amazon_large.None } card && card.IsValueEnough();

    public static bool IsSuccessCard(AmazonValueCardVO vo) => vo.IsSuccess;

    public static int GetWaitTime(AmazonValueCardVO? vo, CardState_amazon_large state) => GetAmazonCardRef(vo)?.GetWaitTime(state) ?? 0;
}
