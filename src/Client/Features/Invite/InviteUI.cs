/*
 * Shows the invite popup and passes its taps to InviteUICtrl. OnBind casts the root once and hooks
 * the buttons, OnOpen fills the texts through Refresh, and the controller calls Refresh again on
 * every InfoUpdated message. The values are read afresh from InviteInfoHelper and InfoHelper on
 * each pass, so the view keeps no copy of them. The shared state is _view, which is null before a
 * successful bind and after destruction.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The invite screen's view: the per-invite reward, the invited count and total, the code and link (each copied by a
/// tap), the share, referral-code and wake-up buttons. Every figure comes from the account and the login reply.
/// </summary>
public sealed class InviteUI : BaseUI
{
    public const string EnterCodeTitleFormat = "BE  INVITED + {0}";

    private C501_invite.com_invite? _view;

    public InviteUI(InviteUICtrl ctrl)
    {
        Name = UINames.InviteUI;
        InviteCtrl = ctrl;
        // InviteCtrl is set before Create, because OnBind reads it to hook the buttons.
        Create(ctrl);
    }

    public InviteUICtrl InviteCtrl { get; }

    public C501_invite.com_invite? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C501_invite";
        info.ComponentName = "com_invite";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        // A root of another type leaves _view null, so no button is hooked and the refresh methods
        // return early.
        _view = RootComponent as C501_invite.com_invite;
        if (_view is null)
        {
            LogUtil.LogError("[InviteUI]the root is not a C501_invite.com_invite");
            return;
        }

        _view.button10.onClick.Add(InviteCtrl.OpenWakeUp);
        _view.com_inviteCode.onClick.Add(InviteUICtrl.CopyInviteCode);
        _view.com_inviteLink.onClick.Add(InviteUICtrl.CopyInviteLink);
        _view.button15.onClick.Add(InviteUICtrl.OpenReferralCode);
        _view.button16.onClick.Add(InviteUICtrl.ShareInvite);
        _view.button27.onClick.Add(() => InviteCtrl.CloseUI(null));
    }

    protected override void OnOpen(object? argument) => Refresh();

    protected override void OnViewDestroy() => _view = null;

    /// <summary>All values, then the counts.</summary>
    public void Refresh()
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var helper = InviteInfoHelper.Instance;
        view.com_invitedStatus.text0.text = helper.GetInviteRewardString();
        // The nested status panel and the root share one page index: 1 while the gifts switch is
        // on, 0 while it is off.
        var page = InfoHelper.Instance.IsGiftsSwitchOn() ? 1 : 0;
        view.com_invitedStatus.c0.selectedIndex = page;
        view.c0.selectedIndex = page;
        view.com_inviteCode.text1.text = helper.GetInviteCode() ?? string.Empty;
        view.com_inviteLink.text1.text = helper.GetShareLink();
        // A player who is already invited sees the button greyed and cannot tap it; grayed only
        // changes the look, touchable stops the tap.
        var open = !helper.IsInvited();
        view.button15.grayed = !open;
        view.button15.touchable = open;
        view.button15.title = string.Format(CultureInfo.InvariantCulture, EnterCodeTitleFormat, helper.GetInvitedCredit());
        RefreshCounts();
    }

    /// <summary>
    /// Repeats the guard of Refresh because it is public and can be called without it.
    /// </summary>
    public void RefreshCounts()
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        view.text23.text = InviteInfoHelper.Instance.GetWakeupSummaryCount().ToString(CultureInfo.InvariantCulture);
        view.text24.text = InviteInfoHelper.Instance.GetTotalInviteRewardString();
    }
}
