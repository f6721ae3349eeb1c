/*
 * Ties the friends screen to its open and close messages: the dispatcher calls the inherited
 * OpenUI and CloseUI, and CreateView supplies the view.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The list of the friends invited for the PayPal trial.</summary>
public sealed class PayPalTrialFriendsUICtrl : SingleViewUICtrl<PayPalTrialFriendsUI>
{
    public PayPalTrialFriendsModel? Model { get; private set; }

    /// <summary>
    /// Must stay the id that AddListener registers for OpenUI; viewName is ignored because this
    /// ctrl has a single view.
    /// </summary>
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenPayPalTrialFriendsUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.ClosePayPalTrialFriendsUI;

    public void OnClickClose() => CloseUI(null);

    protected override PayPalTrialFriendsUI CreateView() => new(this);

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.PayPalTrialFriendsModel) as PayPalTrialFriendsModel;

    /// <summary>
    /// Closes through the same path as the button, so the view's OnClose still runs and disposes
    /// its row cache.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenPayPalTrialFriendsUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.ClosePayPalTrialFriendsUI, CloseUI);
    }

    /// <summary>
    /// Mirrors AddListener pair by pair; a message left out here would keep calling this ctrl after
    /// removal.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenPayPalTrialFriendsUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.ClosePayPalTrialFriendsUI, CloseUI);
    }
}
