/*
 * Drives the invite popup by messages: the open and close messages run OpenUI and CloseUI, and
 * InfoUpdated redraws the view if there is one. The copy and share actions are static because they
 * need only the shared helpers, not this controller's view. The view's buttons call them directly,
 * and each one also reports an event through ChannelMgr.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The invite screen: what one invited friend earns, how many joined, the player's code and link to copy, sharing,
/// and the ways on to the referral code and to the wake-up screen. It sends no request of its own.
/// </summary>
public sealed class InviteUICtrl : SingleViewUICtrl<InviteUI>
{
    public const string CopyCodeHint = "copy code succeed!";
    public const string CopyLinkHint = "copy link succeed!";
    public const string CopyCodeEvent = "invite_ui_invitecode_copy_btn_click";
    public const string CopyLinkEvent = "invite_ui_invite_link_copy_btn_click";
    public const string ShareEvent = "invite_ui_distribution_btn_get_click";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onInfoUpdated;

    public InviteUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        // The delegate is kept in a field because RemoveListener must get the same instance; a
        // lambda written anew there would not match. View is looked up when the message arrives,
        // so without a view nothing happens.
        _onInfoUpdated = _ => View?.Refresh();
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenInviteUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseInviteUI;

    protected override InviteUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenInviteUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseInviteUI, _close);
        CtrlDispatcher!.AddListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
    }

    /// <summary>
    /// Must mirror AddListener pair by pair, or a message would still reach this controller after
    /// removal.
    /// </summary>
    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenInviteUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseInviteUI, _close);
        CtrlDispatcher!.RemoveListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
    }

    public static void CopyInviteCode()
    {
        // Without a current channel nothing is copied, yet the click event is still sent. A
        // missing code is copied as empty text.
        Channel.current?.Copy(InviteInfoHelper.Instance.GetInviteCode() ?? string.Empty, CopyCodeHint);
        ChannelMgr.Instance.SendEvent(CopyCodeEvent);
    }

    public static void CopyInviteLink()
    {
        Channel.current?.Copy(InviteInfoHelper.Instance.GetShareLink(), CopyLinkHint);
        ChannelMgr.Instance.SendEvent(CopyLinkEvent);
    }

    public static void ShareInvite()
    {
        // Without login data the flag falls back to false, so ShareInviteCode gets true as its
        // second argument.
        var blacklisted = PlayerDataSeams.GetLoginData()?.b ?? false;
        ChannelMgr.Instance.ShareInviteCode(InviteInfoHelper.Instance.GetInviteCode() ?? string.Empty, !blacklisted);
        ChannelMgr.Instance.SendEvent(ShareEvent);
    }

    /// <summary>
    /// ReferralCodeUICtrl answers this message with its own OpenUI. Unlike OpenWakeUp, this leaves
    /// the invite screen open beneath.
    /// </summary>
    public static void OpenReferralCode() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReferralCodeUI, null);

    /// <summary>Leaves for the wake-up screen: this screen closes.</summary>
    public void OpenWakeUp()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWakeUpUI, null);
        CloseUI(null);
    }
}
