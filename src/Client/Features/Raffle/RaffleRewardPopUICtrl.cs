/*
 * Ties the prize popup to its open and close messages. The open message's argument passes through
 * OpenUI to the view, which reads its mode from it, and CloseUI ends the view, whose destruction
 * sends the claim.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>Opens the prize or free-claim popup (the mode boxed in the message); a second request while it is open does nothing.</summary>
public sealed class RaffleRewardPopUICtrl : SingleViewUICtrl<RaffleRewardPopUI>
{
    /// <summary>
    /// The same delegates are added and removed, so no listener outlives RemoveListener.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public RaffleRewardPopUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRaffleRewardPopUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRaffleRewardPopUI;

    protected override RaffleRewardPopUI CreateView() => new RaffleRewardPopUIEx(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// This is an ordinary close, so a popup still open at that point also dispatches its claim
    /// when destroyed.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRaffleRewardPopUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRaffleRewardPopUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRaffleRewardPopUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRaffleRewardPopUI, _close);
    }
}
