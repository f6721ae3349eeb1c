/*
 * Ties the account dialog to its open and close messages and hands the base a new view whenever it
 * asks for one.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeAccountUI"/>.</summary>
public sealed class IAPExchangeAccountUICtrl : IAPUICtrl<IAPExchangeAccountUI>
{
    public IAPExchangeAccountUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeAccountUI, UICtrlMsg.CloseIAPExchangeAccountUI, null)
    {
    }

    protected override IAPExchangeAccountUI CreateView() => new(this);
}
