using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// The last step of a redeem: asks twice for the payout address, checks it and the balance, makes sure the player is
/// logged in on the platform, then hands the item to <see cref="RedeemCtrl"/> and shows what came back.
/// </summary>
public sealed class RedeemLoginUICtrl : SingleViewUICtrl<RedeemLoginUI>
{
    public const string BlankTip = "EMAIL IS BLANK";
    public const string NotRightTip = "EMAIL NOT RIGHT";
    public const string NotEqualTip = "EMAIL NOT EQUAL";
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";
    public const string NotEnoughCashTip = "NOT ENOUGH CASH";

    /// <summary>The page indexes of the screen's page controller.</summary>
    public const int FormPage = 0;
    public const int PlatformLoginPage = 1;
    public const int ResultPage = 2;

    // the address that last passed the checks; a later login callback submits it, not what the input holds then
    private string? _checkedEmail;

    public RedeemLoginUIData? GiftCard { get; private set; }

    public RedeemVO? CashRow { get; private set; }

    public PPRedeemMsgData? SpecCoinRequest { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRedeemLoginUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRedeemLoginUI;

    public override void OpenUI(object? argument)
    {
        switch (argument)
        {
            case RedeemLoginUIData card:
                GiftCard = card;
                break;
            case RedeemVO row:
                CashRow = row;
                break;
            case PPRedeemMsgData request:
                SpecCoinRequest = request;
                break;
        }

        // a view the UI manager closed by itself is forgotten first
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (View is null)
        {
            _checkedEmail = null;
            base.OpenUI(argument);
        }
    }

    public override void CloseUI(object? argument)
    {
        base.CloseUI(argument);
        GiftCard = null;
        CashRow = null;
        SpecCoinRequest = null;
        _checkedEmail = null;
    }

    /// <summary>The first failing address check's tip, or none: blank, then neither well-formed, then not the same.</summary>
    public static string? CheckEmails(string? first, string? second)
    {
        if (string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second))
        {
            return BlankTip;
        }

        var validator = EmailValidator.Instance;
        if (!validator.IsValid(first) && !validator.IsValid(second))
        {
            return NotRightTip;
        }

        return string.Equals(first, second, StringComparison.Ordinal) ? null : NotEqualTip;
    }

    /// <summary>The submit button: the address checks, the balance check, then the submit or the platform login page.</summary>
    public void CheckAndSubmit()
    {
        if (View is not { } view)
        {
            return;
        }

        var email = view.GetEmail();
        if (CheckEmails(email, view.GetEmailRepeat()) is { } tip)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            return;
        }

        if (!HasEnoughBalance())
        {
            return;
        }

        _checkedEmail = email;
        if (InfoHelper.Instance.IsPlatformLoggedIn())
        {
            Submit();
        }
        else
        {
            view.ShowPage(PlatformLoginPage);
        }
    }

    /// <summary>Whether the stored item's balance covers it; a refusal with a reason shows its tip.</summary>
    public bool HasEnoughBalance()
    {
        var info = InfoHelper.Instance;
        if (GiftCard is { } card)
        {
            if (info.GetCredit() >= card.credit)
            {
                return true;
            }

            info.ShowTipsText(NotEnoughDiamondsTip);
            return false;
        }

        if (CashRow is { } row)
        {
            // the exact price the request asks for, so a balance just short of it is refused here, not by the server
            if (info.GetCash() >= info.GetRedeemUsdRate() * row.amount)
            {
                return true;
            }

            info.ShowTipsText(NotEnoughCashTip);
            return false;
        }

        if (SpecCoinRequest is not null)
        {
            return info.GetInfoData()?.SPEC_COIN_records?.PP?.switch_open == true && info.GetSpecCoinPP() >= 1.0f;
        }

        return false;
    }

    /// <summary>Hands the stored item to the redeem ctrl with the address that passed the checks, once.</summary>
    public void Submit()
    {
        if (_checkedEmail is not { } email)
        {
            return;
        }

        object? payload = GiftCard is { } card ? new RedeemLoginMsgDataA { email = email, card = card }
            : CashRow is { } row ? new RedeemLoginMsgDataB { email = email, row = row }
            : SpecCoinRequest is not null ? new RedeemLoginMsgDataC { email = email, amount = InfoHelper.Instance.GetSpecCoinPPRedeemAmount() }
            : null;
        var id = payload switch
        {
            RedeemLoginMsgDataA => CtrlMsg.RedeemEmailRequest,
            RedeemLoginMsgDataB => CtrlMsg.RedeemMobileRequest,
            RedeemLoginMsgDataC => CtrlMsg.RedeemRequest,
            _ => 0u,
        };
        if (id == 0)
        {
            return;
        }

        _checkedEmail = null;
        CtrlDispatcher!.Dispatch(id, payload);
    }

    public static void LoginFacebook() => Channel.current?.FacebookLogin();

    public static void LoginGoogle() => Channel.current?.GoogleLogin();

    protected override RedeemLoginUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRedeemLoginUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRedeemLoginUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.MobileBound, OnPlatformReady);
        CtrlDispatcher.AddListener(CtrlMsg.MobileVerified, OnPlatformReady);
        CtrlDispatcher.AddListener(CtrlMsg.RedeemResult, OnResult);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRedeemLoginUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRedeemLoginUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.MobileBound, OnPlatformReady);
        CtrlDispatcher.RemoveListener(CtrlMsg.MobileVerified, OnPlatformReady);
        CtrlDispatcher.RemoveListener(CtrlMsg.RedeemResult, OnResult);
    }

    private void OnPlatformReady(object? payload)
    {
        if (View is { IsClosed: false })
        {
            Submit();
        }
    }

    private void OnResult(object? payload)
    {
        if (View is not { IsClosed: false } view)
        {
            return;
        }

        view.ShowPage(ResultPage);
        view.ShowResult(payload as string ?? string.Empty);
    }
}
