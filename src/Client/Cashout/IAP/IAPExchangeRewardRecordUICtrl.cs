/*
 * Ties the reward list's view to its messages; the base does the work, logs no event on opening
 * and reports 0 for both message ids.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens and closes <see cref="IAPExchangeRewardRecordUI"/>.</summary>
public sealed class IAPExchangeRewardRecordUICtrl : IAPUICtrl<IAPExchangeRewardRecordUI>
{
    public IAPExchangeRewardRecordUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeRewardRecordUI, UICtrlMsg.CloseIAPExchangeRewardRecordUI, null)
    {
    }

    protected override IAPExchangeRewardRecordUI CreateView() => new(this);
}
