using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>The VIP card's row at the end of the PayPal large list; once exchanged and collected it leaves the list.</summary>
public sealed class ExchangeCardItem_large : LargeCardItem
{
    public const string ConditionNotMetText = "Condition not met";

    /// <summary>The card page of an open VIP card not yet exchanged.</summary>
    public const int VipOpenPage = 6;

    private const int VipDayMission = 5;

    private string? _missionDays;

    public ExchangeCardItem_large(GComponent component)
        : base(component, LargeCardParts.Of((com_cashCard)component))
    {
    }

    protected override string TimerName => "ExchangeCardItem_large";

    protected override uint FinishedMsg => LargeMsg.LargeCardFinished;

    private ActivityCardVO? Row => (Data as CardData_large_Ref)?.VO;

    protected override int CardPage(int state, bool locked) => state != 0 ? state + 1 : locked ? 0 : VipOpenPage;

    protected override string AmountText() => "$" + (Row?.CardDenomination ?? Data!.CardCount).ToString(CultureInfo.InvariantCulture);

    protected override void UpdateTail(int state)
    {
        Parts.Look!.selectedIndex = 1;
        if (state is not (1 or 2))
        {
            Parts.MissionDays!.text = _missionDays ??= MissionDays();
        }

        base.UpdateTail(state);
    }

    protected override void Redeem()
    {
        if (Row is not { } vo)
        {
            return;
        }

        if (!GameUtil.IsBalanceEnough(vo))
        {
            InfoHelper.Instance.ShowTipsText(ExchangeCardItem_largeState.NotEnoughText);
            return;
        }

        if (!GameUtil.IsCardReady(vo))
        {
            InfoHelper.Instance.ShowTipsText(ConditionNotMetText);
            return;
        }

        Exchange_largeCtrl.Instance?.Exchange(new ExchangeData_large { vo = vo, exchangeCallback = _ => UpdateView() });
    }

    /// <summary>Collected, the VIP card is done: the list is built again without it.</summary>
    protected override void Finish()
    {
        SuppressScale(true);
        LargeCardFlow.Post(FinishedMsg, Data);
        Data!.SetStateValue(0, true);
        Data.ResetData();
        LargeCardFlow.Post(LargeMsg.ReloadExchangeMainLarge, null);
    }

    // the VIP days asked by the card's first VIP-day mission
    private string MissionDays()
    {
        var missions = ActivityCardMissionVOModel.Instance;
        foreach (var id in Row?.MissionIDArray ?? [])
        {
            if (missions.HasVO(id) && missions.GetVO(id) is { MissionType: VipDayMission } mission)
            {
                return mission.AchieveCondition.ToString(CultureInfo.InvariantCulture);
            }
        }

        return string.Empty;
    }
}
