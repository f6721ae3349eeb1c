/*
 * Connects the rules popup to a pair of UI messages: the open message leads to OpenUI, the close
 * message to CloseUI, and CreateView supplies the view bound to this ctrl.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.WakeUp;

/// <summary>Opens and closes the wake-up rules popup.</summary>
public sealed class WakeUpRuleUICtrl : SingleViewUICtrl<WakeUpRuleUI>
{
    /// <summary>
    /// Each handler is built once in the constructor, so AddListener and RemoveListener pass the
    /// same delegate.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public WakeUpRuleUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenWakeUpRuleUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseWakeUpRuleUI;

    protected override WakeUpRuleUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// Disposal also closes the popup, so it does not outlive its ctrl.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenWakeUpRuleUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseWakeUpRuleUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenWakeUpRuleUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseWakeUpRuleUI, _close);
    }
}
