/*
 * Ties the open and close messages of the stage banner to the inherited OpenUI and CloseUI, and
 * supplies the StageTaskUI they work on. The ids subscribed in AddListener are the same two that
 * GetOpenMsgId and GetCloseMsgId return, whatever view name they are given.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Gameplay.StageTask;

/// <summary>Opens the stage banner when a stage starts; the banner closes itself.</summary>
public sealed class StageTaskUICtrl : SingleViewUICtrl<StageTaskUI>
{
    /// <summary>
    /// Kept so that RemoveListener hands back the same delegates that AddListener registered.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public StageTaskUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenStageTaskUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseStageTaskUI;

    protected override StageTaskUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenStageTaskUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseStageTaskUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenStageTaskUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseStageTaskUI, _close);
    }
}
