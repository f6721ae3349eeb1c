/*
 * Adapts the shared LargeCardItem row to a PayPal card that is not the VIP one. Redeem checks
 * state and balance, then leaves the order to Exchange_largeCtrl, whose callback brings the row up
 * to date.
 */
using FruitMerge.Client.Data;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>A row of the PayPal large list showing one PayPal card.</summary>
public sealed class ExchangeCardItem_largeState : LargeCardItem
{
    public const string NotEnoughText = "Paypal is not enough";

    public ExchangeCardItem_largeState(GComponent component)
        : base(component, LargeCardParts.Of((com_cashCard)component))
    {
    }

    protected override string TimerName => "ExchangeCardItem_large";

    protected override uint FinishedMsg => LargeMsg.LargeCardFinished;

    protected override void UpdateTail(int state)
    {
        // The VIP row uses the same component with look 1 and a day count, so a plain card sets
        // both for itself.
        Parts.Look!.selectedIndex = 0;
        Parts.MissionDays!.text = string.Empty;
        base.UpdateTail(state);
    }

    protected override void Redeem()
    {
        // An order already under way, or a record of another type, ends here without a tip.
        if (Data is not CardData_large_Ref { state: CardState_large.None } card)
        {
            return;
        }

        if (!card.IsValueEnough())
        {
            InfoHelper.Instance.ShowTipsText(NotEnoughText);
            return;
        }

        Exchange_largeCtrl.Instance?.Exchange(new ExchangeData_large
        {
            vo = card.VO,
            exchangeCallback = _ =>
            {
                Tick();
                UpdateView();
            },
        });
    }
}
