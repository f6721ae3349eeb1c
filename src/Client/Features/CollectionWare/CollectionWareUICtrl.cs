/*
 * Connects the collection screen to its two message ids: the open id runs the inherited OpenUI,
 * the close id runs CloseUI, and CreateView supplies the view.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.CollectionWare;

/// <summary>Opens the collection screen on its open id (once while it stands) and closes it on its close id.</summary>
public sealed class CollectionWareUICtrl : SingleViewUICtrl<CollectionWareUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenCollectionWareUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseCollectionWareUI;

    protected override CollectionWareUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenCollectionWareUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseCollectionWareUI, CloseUI);
    }

    /// <summary>
    /// Must mirror AddListener pair for pair, with the same id and handler; a pair left out here
    /// would stay registered after removal.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenCollectionWareUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseCollectionWareUI, CloseUI);
    }
}
