/*
 * Ties the history screen to its open and close messages and hands the base a new view whenever it
 * asks for one.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeCardRecordUI"/>.</summary>
public sealed class IAPExchangeCardRecordUICtrl : IAPUICtrl<IAPExchangeCardRecordUI>
{
    public IAPExchangeCardRecordUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeCardRecordUI, UICtrlMsg.CloseIAPExchangeCardRecordUI, null)
    {
    }

    protected override IAPExchangeCardRecordUI CreateView() => new(this);
}
