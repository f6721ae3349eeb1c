/*
 * Ties one NumSlotUI to its open and close messages; the open message's payload goes to the
 * inherited OpenUI, while later values reach the view through its own NumSlotStart listener.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>Opens the number slot with its start value and closes it on its own two messages.</summary>
public sealed class NumSlotUICtrl : SingleViewUICtrl<NumSlotUI>
{
    /// <summary>
    /// Held in fields so that the removal passes the same delegates that were added.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public NumSlotUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenNumSlotUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseNumSlotUI;

    protected override NumSlotUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// Takes down a slot still open when the ctrl is disposed.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenNumSlotUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseNumSlotUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenNumSlotUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseNumSlotUI, _close);
    }
}
