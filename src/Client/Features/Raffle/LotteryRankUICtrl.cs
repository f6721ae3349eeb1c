/*
 * Ties the winners window to its open and close messages. The base class holds the single view,
 * CreateView supplies it, and the listeners pass the messages to OpenUI and CloseUI.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>Opens the past winners window; a second request while it is open does nothing.</summary>
public sealed class LotteryRankUICtrl : SingleViewUICtrl<LotteryRankUI>
{
    /// <summary>
    /// Kept in fields so that RemoveListener gets the very delegates AddListener was given.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public LotteryRankUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenLotteryRankUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseLotteryRankUI;

    protected override LotteryRankUI CreateView() => new LotteryRankUIEx(this);

    protected override void OnInit()
    {
    }

    /// <summary>
    /// An open window is closed with its ctrl, since its close button calls back into this object.
    /// </summary>
    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenLotteryRankUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseLotteryRankUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenLotteryRankUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseLotteryRankUI, _close);
    }
}
