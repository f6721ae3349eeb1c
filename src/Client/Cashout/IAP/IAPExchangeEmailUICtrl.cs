/*
 * Ties the e-mail dialog to its open and close messages, and builds the view with this controller
 * as its owner.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeEmailUI"/>.</summary>
public sealed class IAPExchangeEmailUICtrl : IAPUICtrl<IAPExchangeEmailUI>
{
    public IAPExchangeEmailUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeEmailUI, UICtrlMsg.CloseIAPExchangeEmailUI, null)
    {
    }

    protected override IAPExchangeEmailUI CreateView() => new(this);
}
