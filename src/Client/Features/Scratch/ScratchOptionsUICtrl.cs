/*
 * Connects the scratch shop view to UI messages. The id overrides tell the base class which
 * messages belong to this view, while AddListener subscribes the inherited OpenUI and CloseUI
 * handlers to the same ids. RemoveListener has to mirror those pairs exactly, because a pair left
 * out would stay registered with the dispatcher.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>Opens the scratch shop on its open id (once while it stands) and closes it on its close id.</summary>
public sealed class ScratchOptionsUICtrl : SingleViewUICtrl<ScratchOptionsUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenScratchOptionsUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseScratchOptionsUI;

    protected override ScratchOptionsUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenScratchOptionsUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseScratchOptionsUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenScratchOptionsUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseScratchOptionsUI, CloseUI);
    }
}
