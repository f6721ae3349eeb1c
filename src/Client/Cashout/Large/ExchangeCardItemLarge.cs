using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// The PayPal day card of the three-day exchange, first in the PayPal large list until collected: its order asks
/// for the exchange's own video count and it has no redeem.
/// </summary>
public sealed class ExchangeCardItemLarge : LargeCardItem
{
    public ExchangeCardItemLarge(GComponent component)
        : base(component, LargeCardParts.Of((com_cashCard)component))
    {
    }

    protected override string TimerName => "ExchangeCardItem_day";

    protected override uint FinishedMsg => LargeMsg.LargeCardFinished;

    public override void Tick()
    {
        if (IsAlive && Data!.StateValue != 0)
        {
            base.Tick();
        }
    }

    protected override int NeedAdCount() => Data!.StateValue == 1 ? ExchangeCommonVOStatic.processAdCount : 0;

    protected override bool IsVideosDone() => Data!.GetAdCount() >= NeedAdCount();

    protected override void UpdateTail(int state)
    {
        Parts.Look!.selectedIndex = 0;
        Parts.MissionDays!.text = string.Empty;
        Parts.Redeem.visible = false;
    }

    protected override void Redeem()
    {
    }

    /// <summary>Collected, the day card ends the three-day exchange; the list is built again without it.</summary>
    protected override void Finish()
    {
        LargeCardFlow.Post(FinishedMsg, Data);
        Data!.SetStateValue(0, true);
        PreferencesMgr.Instance.SetIsExchangeEnd_day(true);
        LargeCardFlow.Post(LargeMsg.RefreshExchangeMainLarge, null);
    }
}
