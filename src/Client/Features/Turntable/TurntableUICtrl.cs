/*
 * Ties the turntable screen to its open and close messages, supplying both message ids and the
 * view itself, while the base class's OpenUI and CloseUI do the work when a message arrives.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>Opens the turntable screen from the lobby's spin entry and closes it.</summary>
public sealed class TurntableUICtrl : SingleViewUICtrl<TurntableUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenTurntableUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseTurntableUI;

    protected override TurntableUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        // These ids must match those returned by GetOpenMsgId and GetCloseMsgId, and
        // RemoveListener must mirror both registrations.
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenTurntableUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseTurntableUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenTurntableUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseTurntableUI, CloseUI);
    }
}
