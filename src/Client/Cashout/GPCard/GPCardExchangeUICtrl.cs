/*
 * Connects the balance view to its open and close messages. The listeners route both to the
 * inherited OpenUI and CloseUI, which get their view from CreateView, and the view's buttons call
 * back into Close and ShowTips.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>Opens the Google Play card balance view; its tips button explains why the balance cannot be exchanged yet.</summary>
public sealed class GPCardExchangeUICtrl : SingleViewUICtrl<GPCardExchangeUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGPCardExchangeUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGPCardExchangeUI;

    /// <summary>
    /// Static because it needs no view or ctrl state; the text comes from the config table.
    /// </summary>
    public static void ShowTips() => InfoHelper.Instance.ShowTipsText(AppCommonVOStatic.gpCardTips);

    public void Close() => CloseUI(null);

    protected override GPCardExchangeUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// Closes through the same path as the button, so the view does not outlast its ctrl.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGPCardExchangeUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGPCardExchangeUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGPCardExchangeUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGPCardExchangeUI, CloseUI);
    }
}
