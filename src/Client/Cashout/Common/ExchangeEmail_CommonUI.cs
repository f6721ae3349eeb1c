using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// Asks twice for the address a card goes to, checks it, shows the waiting view and hands the exchange to
/// <see cref="Exchange_CommonCtrl"/>. It stays open until the exchange succeeds; after a failure the player may try again.
/// </summary>
public sealed class ExchangeEmail_CommonUI : BaseUI
{
    public const string BlankTip = "EMAIL IS BLANK";
    public const string NotRightTip = "EMAIL NOT RIGHT";
    public const string NotEqualTip = "EMAIL NOT EQUAL";

    /// <summary>How long the waiting view waits for the reply before it closes by itself.</summary>
    public const float WaitSeconds = 5f;

    private ExchangeData_Common? _data;

    public ExchangeEmail_CommonUI(ExchangeEmail_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeEmail_CommonUI";
    }

    public NM_makeupProcedure.com_rewardEmail? EmailComponent { get; private set; }

    public GTextInput? EmailInput => EmailComponent?.input10;

    public GTextInput? ConfirmInput => EmailComponent?.input11;

    public GButton? ConfirmButton => EmailComponent?.button12;

    public GButton? CloseButton => EmailComponent?.button3;

    public GButton? AgreementButton => EmailComponent?.button14;

    /// <summary>The grey cover over the confirm button while the entries do not hold one valid address.</summary>
    public GImage? Cover => EmailComponent?.image2;

    public GTextField? AmountText => EmailComponent?.text5;

    public GComponent? Card => EmailComponent?.com_card;

    public ExchangeData_Common? Data => _data;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_makeupProcedure";
        info.ComponentName = "com_rewardEmail";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        EmailComponent = RootComponent as NM_makeupProcedure.com_rewardEmail;
        if (EmailComponent is null)
        {
            return;
        }

        EmailComponent.input10.promptText = "Your e-mail address";
        EmailComponent.input11.promptText = "The same address again";
        EmailComponent.input10.onChanged.Add(Validate);
        EmailComponent.input11.onChanged.Add(Validate);
        EmailComponent.button12.onClick.Add(OnConfirm);
        EmailComponent.button3.onClick.Add(() => CloseByCtrl());
        EmailComponent.button14.onClick.Add(OpenServiceAgreement);
    }

    protected override void OnOpen(object? argument)
    {
        _data = argument as ExchangeData_Common;
        if (EmailComponent is null || _data is null)
        {
            return;
        }

        ExchangeCardLook.Apply(EmailComponent.com_card, _data);
        EmailComponent.text5.text = ExchangeCardLook.AmountText(_data.amount);
        if (!string.IsNullOrEmpty(_data.email))
        {
            EmailComponent.input10.text = _data.email;
            EmailComponent.input11.text = _data.email;
        }

        Validate();
    }

    protected override void OnClose() => _data = null;

    /// <summary>Shows the cover unless both entries hold the same valid address.</summary>
    public void Validate()
    {
        if (EmailComponent is null)
        {
            return;
        }

        var first = EmailComponent.input10.text;
        var second = EmailComponent.input11.text;
        var ready = !string.IsNullOrEmpty(first) && !string.IsNullOrEmpty(second)
            && string.Equals(first, second, StringComparison.Ordinal) && EmailValidator.Instance.IsValid(first);
        EmailComponent.image2.visible = !ready;

        // the cover stands behind the button, so the button greys with it; a tap still says what is wrong
        EmailComponent.button12.grayed = !ready;
    }

    /// <summary>The first failing check's tip, or none when the entries may be sent.</summary>
    public static string? CheckEntries(string? first, string? second)
    {
        if (string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second))
        {
            return BlankTip;
        }

        if (!EmailValidator.Instance.IsValid(first))
        {
            return NotRightTip;
        }

        return string.Equals(first, second, StringComparison.Ordinal) ? null : NotEqualTip;
    }

    public void OnConfirm()
    {
        if (EmailComponent is null)
        {
            return;
        }

        var first = EmailComponent.input10.text;
        if (CheckEntries(first, EmailComponent.input11.text) is { } tip)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            return;
        }

        Exchange(first!);
    }

    /// <summary>Hands the exchange over with the confirmed address; the server's answer decides the rest.</summary>
    public void Exchange(string email)
    {
        if (_data is not { } data)
        {
            return;
        }

        if (Exchange_CommonCtrl.Instance is not { } ctrl)
        {
            InfoHelper.Instance.ShowTipsText(Exchange_CommonCtrl.NetworkTip);
            return;
        }

        // a request of this exchange is still on its way: its reply decides
        if (ctrl.IsPending(data))
        {
            return;
        }

        AppFacade.OpenGameLoadingUIWithWait(WaitSeconds, null);
        data.email = email;
        data.exchangeClickCallback?.Invoke();
        ctrl.SendExchange(data);
    }

    public static void OpenServiceAgreement() => Channel.current?.OpenWebPage(AppCommonVOStatic.ServiceAgreement);
}
