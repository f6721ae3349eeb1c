/*
 * Ties the gift code screen to its open and close messages and hands the base a new view whenever
 * it asks for one.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeCardTipsUI"/>.</summary>
public sealed class IAPExchangeCardTipsUICtrl : IAPUICtrl<IAPExchangeCardTipsUI>
{
    public IAPExchangeCardTipsUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeCardTipsUI, UICtrlMsg.CloseIAPExchangeCardTipsUI, "lc_game_exchange_aws_complete", closesByMsg: true)
    {
    }

    protected override IAPExchangeCardTipsUI CreateView() => new(this);
}
