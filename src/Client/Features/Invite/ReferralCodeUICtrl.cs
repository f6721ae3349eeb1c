using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The referral code popup: a new player types the code of the friend who invited them; the server links the two
/// and pays the invited credit in diamonds, which the popup shows before it closes. A wrong code keeps it open.
/// </summary>
public sealed class ReferralCodeUICtrl : SingleViewUICtrl<ReferralCodeUI>
{
    public const string Tag = "[ReferralCodeUICtrl]";
    public const string ClickEvent = "invite_ui_invite_link_input_btn_click";
    public const string SuccessEvent = "invite_ui_invite_link_input_success";
    public const string NotSentTip = "NETWORK ERROR, PLEASE TRY AGAIN";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<BaseS2CJsonProto> _onInvited;

    public ReferralCodeUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onInvited = OnS2C_invited;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenReferralCodeUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseReferralCodeUI;

    protected override ReferralCodeUI CreateView() => new(this);

    // the start-up popups ask for the code only once a view answers them
    protected override void OnInit() => (IStartupPopupFacts.Current as StartupPopupFacts)?.AddPopup(CtrlMsg.PopupReferralCode);

    protected override void OnDispose()
    {
        if (View is not null)
        {
            CloseUI(null);
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.PopupReferralCode, _open);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenReferralCodeUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseReferralCodeUI, _close);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.PopupReferralCode, _open);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenReferralCodeUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseReferralCodeUI, _close);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(ProtoNames.S2C_invited, _onInvited);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(ProtoNames.S2C_invited, _onInvited);

    /// <summary>Closes the popup; the start-up popups go on exactly once, from the view's close or from here without one.</summary>
    public override void CloseUI(object? argument)
    {
        if (View is not null)
        {
            base.CloseUI(argument);
            return;
        }

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
    }

    /// <summary>Sends any code that is not empty: the server decides whether it is right.</summary>
    public void SubmitReferralCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            View?.ShowWrongCode();
        }
        else if (new C2S_invited { data = new C2S_invited_data { code = code } }.Send())
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, new IndexOpenArgs(-1, null));
        }
        else
        {
            // nothing is on its way, so nothing waits
            LogUtil.LogWarning(Tag + "the referral code could not be sent");
            InfoHelper.Instance.ShowTipsText(NotSentTip);
        }

        ChannelMgr.Instance.SendEvent(ClickEvent);
    }

    public void OnS2C_invited(BaseS2CJsonProto proto)
    {
        ArgumentNullException.ThrowIfNull(proto);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (!string.IsNullOrEmpty(proto.err))
        {
            View?.ShowWrongCode();
            return;
        }

        // the balance the server paid into, so the flight ends where the server stands
        if (proto is S2C_invited { data: { } data })
        {
            PreferencesMgr.Instance.SetCredit(data.credit);
        }

        var diamonds = (int)InviteInfoHelper.Instance.GetInvitedCredit();
        FriendRewardFlow.ShowCongratulation(diamonds, () =>
        {
            var credit = Math.Floor(InfoHelper.Instance.GetCredit());
            FriendRewardFlow.PlayDiamondTransition(credit - diamonds, credit, () =>
            {
                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonCongratulationUI, null);
                CloseUI(null);
            });
        });
        ChannelMgr.Instance.SendEvent(SuccessEvent);
    }
}
