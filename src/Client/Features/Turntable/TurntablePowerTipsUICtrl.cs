/*
 * Links the energy offer to the UI dispatcher: the open message, which TurntableModel.TryPaySpin
 * sends, runs the inherited OpenUI, the close message runs CloseUI, and CreateView builds the
 * view.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>Opens the energy offer when a spin finds no energy, and closes it.</summary>
public sealed class TurntablePowerTipsUICtrl : SingleViewUICtrl<TurntablePowerTipsUI>
{
    /// <summary>
    /// This ctrl has a single view, so viewName plays no part in either id.
    /// </summary>
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenTurntablePowerTipsUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseTurntablePowerTipsUI;

    protected override TurntablePowerTipsUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenTurntablePowerTipsUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseTurntablePowerTipsUI, CloseUI);
    }

    /// <summary>
    /// Must mirror AddListener pair by pair; a handler left registered could still be called after
    /// this ctrl is done.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenTurntablePowerTipsUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseTurntablePowerTipsUI, CloseUI);
    }
}
