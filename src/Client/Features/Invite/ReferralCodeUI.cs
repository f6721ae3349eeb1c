/*
 * Shows the referral code popup and leaves all decisions to ReferralCodeUICtrl. The confirm button
 * passes on the typed code, and the controller calls ShowWrongCode when the code is empty or the
 * server answers with an error. Closing the view dispatches PopupFlowNext so the start-up popups
 * can continue; the controller sends that message itself only when there is no view to close.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Invite;

/// <summary>The referral code popup's view: the code field, the confirm button, the diamonds a right code brings, and the wrong-code page.</summary>
public sealed class ReferralCodeUI : BaseUI
{
    public const int WrongCodePage = 1;

    private C501_invite.com_referralCodePop? _view;

    public ReferralCodeUI(ReferralCodeUICtrl ctrl)
    {
        Name = UINames.ReferralCodeUI;
        ReferralCtrl = ctrl;
        Create(ctrl);
    }

    public ReferralCodeUICtrl ReferralCtrl { get; }

    public C501_invite.com_referralCodePop? View => _view;

    /// <summary>The code typed; empty without an input.</summary>
    public string TypedCode => _view?.input8.text ?? string.Empty;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C501_invite";
        info.ComponentName = "com_referralCodePop";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
        info.PlayOpenAnim = true;
    }

    protected override void OnBind()
    {
        _view = RootComponent as C501_invite.com_referralCodePop;
        if (_view is null)
        {
            LogUtil.LogError("[ReferralCodeUI]the root is not a C501_invite.com_referralCodePop");
            return;
        }

        // TypedCode is evaluated at the tap, so the text is sent as it stands then, untrimmed.
        _view.button9.onClick.Add(() => ReferralCtrl.SubmitReferralCode(TypedCode));
        _view.button13.onClick.Add(() => ReferralCtrl.CloseUI(null));
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is { } view)
        {
            // The same credit the controller later shows as the reward; a credit of 50 reads "+
            // 50".
            view.text11.text = "+ " + InviteInfoHelper.Instance.GetInvitedCredit().ToString(CultureInfo.InvariantCulture);
        }
    }

    // every close lets the start-up popups go on, once
    protected override void OnClose() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);

    protected override void OnViewDestroy() => _view = null;

    /// <summary>
    /// Only switches the page; the popup stays open, so the player can submit another code.
    /// </summary>
    public void ShowWrongCode()
    {
        if (_view is { isDisposed: false } view)
        {
            view.c0.selectedIndex = WrongCodePage;
        }
    }
}
