/*
 * Ties the open and close messages of the purchase notice to a single view. BuyActivityUI sends
 * the open message once a purchase has succeeded and the activity is open.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>Opens the notice of a bought activity pass (once while it stands) and closes it.</summary>
public sealed class BuyActivityTipUICtrl : SingleViewUICtrl<BuyActivityTipUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenBuyActivityTipUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseBuyActivityTipUI;

    protected override BuyActivityTipUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    /// <summary>
    /// Both ids must match those returned above and those removed below.
    /// </summary>
    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenBuyActivityTipUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseBuyActivityTipUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenBuyActivityTipUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseBuyActivityTipUI, CloseUI);
    }
}
