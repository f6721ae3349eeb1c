using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>
/// Opens the spin reward pop-up with a <see cref="TurntableRewardData"/> and closes it. Registered under its own
/// name; the turntable and the card draw reach it by <see cref="UICtrlMsg.OpenAnimatedRewardUI"/> and
/// <see cref="UICtrlMsg.CloseAnimatedRewardUI"/>, and its view answers to "AnimatedRewardUI".
/// </summary>
public sealed class SpineRewardUICtrl : SingleViewUICtrl<SpineRewardUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenAnimatedRewardUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseAnimatedRewardUI;

    protected override SpineRewardUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenAnimatedRewardUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseAnimatedRewardUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenAnimatedRewardUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseAnimatedRewardUI, CloseUI);
    }
}
