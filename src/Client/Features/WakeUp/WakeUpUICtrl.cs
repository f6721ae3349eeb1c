/*
 * Runs the wake-up screen between the player, the video advert and the server. Opening shows the
 * data already held and requests the commission list; InfoUpdated and RankCommissionChanged then
 * redraw the matching part of the view. A click plays a video, and only a successful one sends the
 * wake-up and collect requests. The collect reply starts the reward sequence: congratulation,
 * diamond animation, then a request for fresh balance and figures.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Invite;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.WakeUp;

/// <summary>
/// The friend wake-up screen: the invited, inactive, total and pending figures and the friends who pay commission.
/// A watched video asks the server to remind the inactive friends and to pay the pending diamonds, which the screen
/// then shows. The server decides who is woken and what is paid.
/// </summary>
public sealed class WakeUpUICtrl : SingleViewUICtrl<WakeUpUI>
{
    public const string Tag = "[WakeUpUICtrl]";
    public const string ClickEvent = "wakeUp_ui_wakeup_btn_click";
    public const string SuccessEvent = "wakeUp_ui_wakeup_btn_click_success";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onInfoUpdated;
    private readonly Action<object?> _onCommission;
    private readonly Action<BaseS2CJsonProto> _onWakeUp;
    private readonly Action<BaseS2CJsonProto> _onCollect;

    public WakeUpUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        // View is null while the screen is closed, so the message then does nothing; the next
        // opening reads the held data anyway.
        _onInfoUpdated = _ => View?.RefreshFigures();
        _onCommission = _ => View?.RefreshList();
        // The wake-up reply needs no reaction here; what the player sees hangs on the collect
        // reply.
        _onWakeUp = static _ => { };
        _onCollect = OnS2C_invite_wakeup_collect;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenWakeUpUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseWakeUpUI;

    protected override WakeUpUI CreateView() => new(this);

    public override void OpenUI(object? argument)
    {
        // A repeated open message stops here, so it neither opens the screen again nor sends
        // another request.
        if (View is not null)
        {
            return;
        }

        base.OpenUI(argument);
        // The screen does not wait for the answer: it first draws the list held so far, and
        // RankCommissionChanged redraws it later.
        RequestRankCommission();
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
        CtrlDispatcher.AddListener(CtrlMsg.RankCommissionChanged, _onCommission);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenWakeUpUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseWakeUpUI, _close);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
        CtrlDispatcher.RemoveListener(CtrlMsg.RankCommissionChanged, _onCommission);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenWakeUpUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseWakeUpUI, _close);
    }

    protected override void AddServerListener()
    {
        // Without a network dispatcher the registration is skipped, and the removal below is
        // skipped the same way.
        WSNetDispatcher?.AddListener(ProtoNames.S2C_invite_wakeup, _onWakeUp);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_invite_wakeup_collect, _onCollect);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_invite_wakeup, _onWakeUp);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_invite_wakeup_collect, _onCollect);
    }

    /// <summary>Asks for the friends who pay commission; the account ctrl keeps the answer.</summary>
    public static void RequestRankCommission() =>
        new C2S_info { data = new C2S_info_data { fields = [InfoSectionKeys.rank_commision] } }.Send();

    public static void OpenRules() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWakeUpRuleUI, null);

    /// <summary>Leaves for the invite screen: this screen closes.</summary>
    public void OpenInvite()
    {
        CloseUI(null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null);
    }

    /// <summary>The button is on while a friend sleeps or diamonds wait.</summary>
    public static bool CanWakeUp(int inactive, int pending) => inactive > 0 || pending > 0;

    public void OnWakeUpClick()
    {
        // The callback's flag decides: on false nothing is sent to the server and no tip is shown
        // from here.
        ChannelMgr.Instance.ShowVideoAd(RewardFlowUtil.VideoPlacement, ok =>
        {
            if (ok)
            {
                SendWakeUpAndCollect();
            }
        });
        // Counts the click itself, whatever the outcome of the video.
        ChannelMgr.Instance.SendEvent(ClickEvent);
    }

    public static void SendWakeUpAndCollect()
    {
        var sent = new C2S_invite_wakeup { data = new C2S_invite_wakeup_data() }.Send();
        // The &= operator does not short-circuit, so the collect request is attempted even when
        // the wake-up request failed. True then false gives false, so one failure is enough for
        // the warning and the tip.
        sent &= new C2S_invite_wakeup_collect { data = new C2S_invite_wakeup_collect_data() }.Send();
        if (!sent)
        {
            LogUtil.LogWarning(Tag + "the wake-up could not be sent");
            InfoHelper.Instance.ShowTipsText(ReferralCodeUICtrl.NotSentTip);
        }
    }

    public void OnS2C_invite_wakeup_collect(BaseS2CJsonProto proto)
    {
        ArgumentNullException.ThrowIfNull(proto);
        // The amount comes from the held summary, not from the reply, and is read once here so
        // that the popup and the animation use the same number even if the summary changes
        // meanwhile.
        var pending = InviteInfoHelper.Instance.GetWakeupSummaryPending();
        // A reply with an error, or with nothing pending, ends without popup, event or data
        // request.
        if (!string.IsNullOrEmpty(proto.err) || pending <= 0)
        {
            return;
        }

        FriendRewardFlow.ShowCongratulation(pending, () =>
        {
            // The balance is read only when this step runs, so it is current at that moment. With
            // 100 held and 20 pending the animation goes from 100 to 120; the held balance is not
            // written here.
            var credit = InfoHelper.Instance.GetCredit();
            FriendRewardFlow.PlayDiamondTransition(credit, credit + pending, () =>
            {
                // The player may have closed the screen during the animation, hence the null
                // check; the popup is closed and the data requested regardless.
                View?.RefreshFigures();
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonCongratulationUI, null);

                // the server paid the diamonds: its balance and figures replace the held ones
                new C2S_info { data = new C2S_info_data { fields = [C2S_info.Basic, C2S_info.InviteWakeup] } }.Send();
            });
        });
        ChannelMgr.Instance.SendEvent(SuccessEvent);
    }
}
