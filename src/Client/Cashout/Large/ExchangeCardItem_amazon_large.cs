/*
 * Adapts the shared LargeCardItem row to an Amazon card: it names the timer and the finish
 * message, and Redeem hands the card to Exchange_amazon_largeCtrl.
 */
using FruitMerge.Client.Data;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>A row of the Amazon large list showing one Amazon card.</summary>
public sealed class ExchangeCardItem_amazon_large : LargeCardItem
{
    public const string NotEnoughText = "Amazon is not enough";

    public ExchangeCardItem_amazon_large(GComponent component)
        : base(component, LargeCardParts.Of((com_cashCard_amazon)component))
    {
    }

    protected override string TimerName => "ExchangeCardItem_large";

    protected override uint FinishedMsg => LargeMsg.AmazonLargeCardFinished;

    protected override void Redeem()
    {
        // Only a card in state None can be ordered; a running or finished order is ignored without
        // a tip.
        if (Data is not CardData_amazon_large_Ref { state: CardState_amazon_large.None } card)
        {
            return;
        }

        if (!card.IsValueEnough())
        {
            InfoHelper.Instance.ShowTipsText(NotEnoughText);
            return;
        }

        Exchange_amazon_largeCtrl.Instance?.Exchange(new ExchangeData_amazon_large
        {
            vo = card.VO,
            exchangeCallback = _ =>
            {
                // Tick runs first, so the redraw shows whatever state it leaves the card in.
                Tick();
                UpdateView();
            },
        });
    }
}
