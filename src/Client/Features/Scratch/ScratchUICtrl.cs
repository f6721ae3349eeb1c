/*
 * Connects the scratch board to UI messages. The open message's payload reaches ScratchUI.OnOpen
 * as its argument, and the close id is also dispatched by ScratchRewardUI once a prize is claimed.
 * Subscriptions made in AddListener have to be undone with identical pairs in RemoveListener, or
 * the handlers would remain registered.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>Opens a scratch board with its card index and magnification (once while it stands) and closes it.</summary>
public sealed class ScratchUICtrl : SingleViewUICtrl<ScratchUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenScratchUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseScratchUI;

    protected override ScratchUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenScratchUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseScratchUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenScratchUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseScratchUI, CloseUI);
    }
}
