/*
 * Ties the open and close messages of the pass offer to the inherited OpenUI and CloseUI, so other
 * code shows the offer by dispatching a message, as SigninDayUI.Sign does while the activity is
 * closed.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Activity;

/// <summary>Opens the activity pass offer (once while it stands) and closes it.</summary>
public sealed class BuyActivityUICtrl : SingleViewUICtrl<BuyActivityUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenBuyActivityUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseBuyActivityUI;

    protected override BuyActivityUI CreateView() => new(this);

    public override void CloseUI(object? argument)
    {
        LogUtil.Log("BuyActivityUICtrl Close!");
        base.CloseUI(argument);
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        // Each pair added here needs its match in RemoveListener, with the same message id and the
        // same handler.
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenBuyActivityUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseBuyActivityUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenBuyActivityUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseBuyActivityUI, CloseUI);
    }
}
