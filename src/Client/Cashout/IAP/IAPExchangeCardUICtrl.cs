/*
 * Ties the exchange card view to its open and close messages, and builds the view with this
 * controller as its owner.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeCardUI"/>.</summary>
public sealed class IAPExchangeCardUICtrl : IAPUICtrl<IAPExchangeCardUI>
{
    public IAPExchangeCardUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeCardUI, UICtrlMsg.CloseIAPExchangeCardUI, "lc_game_cashout_open")
    {
    }

    protected override IAPExchangeCardUI CreateView() => new(this);
}
