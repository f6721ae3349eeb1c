/*
 * Connects the scratch win screen to UI messages. ScratchUI dispatches the open id with its
 * winning cell as payload, and the inherited OpenUI receives it; CloseUI answers the close id.
 * AddListener and RemoveListener must keep naming the same id and handler pairs, so that no
 * handler stays subscribed after removal.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>Opens the scratch win screen with the revealed prize cell (once while it stands) and closes it.</summary>
public sealed class ScratchRewardUICtrl : SingleViewUICtrl<ScratchRewardUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenScratchRewardUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseScratchRewardUI;

    protected override ScratchRewardUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenScratchRewardUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseScratchRewardUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenScratchRewardUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseScratchRewardUI, CloseUI);
    }
}
