/*
 * Ties the success banner to its messages; the base does the work, reports both message ids by
 * view name and logs no event.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeSuccessTipsUI"/>.</summary>
public sealed class IAPExchangeSuccessTipsUICtrl : IAPUICtrl<IAPExchangeSuccessTipsUI>
{
    public IAPExchangeSuccessTipsUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeSuccessTipsUI, UICtrlMsg.CloseIAPExchangeSuccessTipsUI, null, closesByMsg: true)
    {
    }

    protected override IAPExchangeSuccessTipsUI CreateView() => new(this);
}
