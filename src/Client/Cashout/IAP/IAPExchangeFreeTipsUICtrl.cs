/*
 * Ties the free time dialog to its open and close messages, and builds the view with this
 * controller as its owner.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeFreeTipsUI"/>.</summary>
public sealed class IAPExchangeFreeTipsUICtrl : IAPUICtrl<IAPExchangeFreeTipsUI>
{
    public IAPExchangeFreeTipsUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeFreeTipsUI, UICtrlMsg.CloseIAPExchangeFreeTipsUI, "lc_game_exchange_free_open")
    {
    }

    protected override IAPExchangeFreeTipsUI CreateView() => new(this);
}
