/*
 * Connects the card draw to its open and close message ids through the inherited OpenUI and
 * CloseUI. The open message has to carry a TurntableSequenceData, because DrawUI.OnOpen logs an
 * error and shows no cards without one.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Draw;

/// <summary>Opens the card draw with a card sequence (once while it stands) and closes it.</summary>
public sealed class DrawUICtrl : SingleViewUICtrl<DrawUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenDrawUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseDrawUI;

    protected override DrawUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenDrawUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseDrawUI, CloseUI);
    }

    /// <summary>
    /// Keep these pairs equal to those in AddListener, or a handler stays registered.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenDrawUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseDrawUI, CloseUI);
    }
}
