/*
 * Ties the VIP offer to its messages; the base does the work, logs the given event after opening
 * and reports 0 as message ids.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeVIPTipsUI"/>.</summary>
public sealed class IAPExchangeVIPTipsUICtrl : IAPUICtrl<IAPExchangeVIPTipsUI>
{
    public IAPExchangeVIPTipsUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeVIPTipsUI, UICtrlMsg.CloseIAPExchangeVIPTipsUI, "lc_game_exchange_aws_buy_open")
    {
    }

    protected override IAPExchangeVIPTipsUI CreateView() => new(this);
}
