/*
 * Ties the confirm dialog to its open and close messages, and builds the view with this controller
 * as its owner.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeConfirmUI"/>.</summary>
public sealed class IAPExchangeConfirmUICtrl : IAPUICtrl<IAPExchangeConfirmUI>
{
    public IAPExchangeConfirmUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeConfirmUI, UICtrlMsg.CloseIAPExchangeConfirmUI, null)
    {
    }

    protected override IAPExchangeConfirmUI CreateView() => new(this);
}
