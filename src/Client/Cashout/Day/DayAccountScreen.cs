using FruitMerge.Client.Data;
using FruitMerge.Client.Util;
using NM_threeDay_excitation;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>Binds the payout account of the three-day exchange: a contact e-mail and the account, checked on submit.</summary>
public abstract class DayAccountScreen : DayScreen
{
    public const string EmailBlank = "EMAIL IS BLANK";
    public const string AccountBlank = "ACCOUNT IS BLANK";
    public const string EmailNotRight = "EMAIL NOT RIGHT";
    public const string AccountNotRight = "ACCOUNT NOT RIGHT";

    protected DayAccountScreen(Framework.Module.BaseUICtrl uiCtrl, DayStage stage, string name)
        : base(uiCtrl, stage, name)
    {
    }

    public com_paypalAccount? Component { get; private set; }

    protected override string ComponentName => "com_paypalAccount";

    protected override bool IsAlive => Alive(Component);

    /// <summary>Nothing here shows the record: the inputs start empty.</summary>
    public override void Refresh()
    {
    }

    /// <summary>Grays the confirm text while the inputs cannot pass; only a hint, <see cref="Submit"/> checks.</summary>
    public void UpdateConfirmState()
    {
        if (!IsAlive)
        {
            return;
        }

        var email = Component!.input7.text;
        var account = Component.input13.text;
        var valid = !string.IsNullOrEmpty(email) && !string.IsNullOrEmpty(account) && (IsEmail(email) || IsEmail(account));
        Component.text15.grayed = !valid;
    }

    public void Submit()
    {
        if (!IsAlive)
        {
            return;
        }

        var email = Component!.input7.text;
        var account = Component.input13.text;
        var tip = string.IsNullOrEmpty(email) ? EmailBlank
            : string.IsNullOrEmpty(account) ? AccountBlank
            : !IsEmail(email) ? EmailNotRight
            : !IsEmail(account) ? AccountNotRight
            : null;
        if (tip is not null)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            return;
        }

        Stage.BindEmail = email;
        Stage.BindAccount = account;
        CloseByCtrl();
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_paypalAccount;
        if (Component is null)
        {
            LogUtil.LogError("[" + Name + "]the root is not a NM_threeDay_excitation.com_paypalAccount");
            return;
        }

        Component.c0.selectedIndex = Stage.BrandPage;

        // the package's spare button has no part in binding an account
        Component.button4.visible = false;
        Component.input7.onChanged.Add(UpdateConfirmState);
        Component.input13.onChanged.Add(UpdateConfirmState);
        Component.button8.onClick.Add(Submit);
        Component.button10.onClick.Add(CloseByCtrl);
    }

    protected override void OnOpen(object? argument)
    {
        if (IsAlive)
        {
            Component!.text15.grayed = false;
        }
    }

    private static bool IsEmail(string? text) => EmailValidator.Instance.IsValid(text);
}
