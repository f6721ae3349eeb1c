/*
 * Gates the exchange's main screen: the open message reaches the inherited OpenUI, which asks
 * CanOpen here before CreateView builds the view. A closed exchange refuses silently, while
 * missing billing also shows the player a tip.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>Opens the exchange's main screen while the exchange is open and purchases can be made.</summary>
public sealed class IAPExchangeMainUICtrl : IAPUICtrl<IAPExchangeMainUI>
{
    public const string NoBillingTip = "Network error, request failed.";

    public IAPExchangeMainUICtrl()
        : base(UICtrlMsg.OpenIAPExchangeMainUI, UICtrlMsg.CloseIAPExchangeMainUI, "lc_game_exchange_aws_open", closesByMsg: true)
    {
    }

    protected override IAPExchangeMainUI CreateView() => new(this);

    protected override bool CanOpen()
    {
        if (!IAPExchangeCtrl.IsOpen())
        {
            return false;
        }

        // A missing IAPCtrl gives null, which also differs from true and counts as unavailable.
        if (IAPCtrl.Instance?.IsIapAvailable() != true)
        {
            AppFacade.ShowTips(NoBillingTip);
            return false;
        }

        return true;
    }
}
