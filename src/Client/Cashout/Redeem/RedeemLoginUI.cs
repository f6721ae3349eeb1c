using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The redeem login screen: the chosen item, the two address inputs, the platform login buttons and the result.</summary>
public sealed class RedeemLoginUI : BaseUI
{
    /// <summary>The kind controller's pages: which item the screen shows.</summary>
    public const int GiftKind = 0;
    public const int CashKind = 1;
    public const int SpecCoinKind = 2;

    // what fits one line of the result box at the reading size
    private const int ResultLineChars = 36;

    private readonly RedeemLoginUICtrl _ctrl;

    public RedeemLoginUI(RedeemLoginUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "RedeemLoginUI";
    }

    public C503_redeem.com_login? LoginComponent { get; private set; }

    public GiftCardBrandItem? GiftCardItem { get; private set; }

    public CashOutProgressItem? CashOutItem { get; private set; }

    public GTextInput? EmailInput => LoginComponent?.input15;

    public GTextInput? EmailRepeatInput => LoginComponent?.input16;

    public GButton? SubmitButton => LoginComponent?.button9;

    public GButton? CloseButton => LoginComponent?.button1;

    public GButton? GoogleButton => LoginComponent?.button19;

    public GButton? FacebookButton => LoginComponent?.btn_faceBook;

    public GTextField? ResultText => LoginComponent?.text22;

    public Controller? PageController => LoginComponent?.c0;

    public Controller? KindController => LoginComponent?.c1;

    /// <summary>The cash-out coin item's line: the redeem currency and the amount one redeem pays, rounded to cents.</summary>
    public static string SpecCoinText()
    {
        var info = InfoHelper.Instance;
        return info.GetRedeemCurrency() + Math.Round(info.GetSpecCoinPPRedeemAmount(), 2).ToString(CultureInfo.InvariantCulture);
    }

    public string GetEmail() => EmailInput?.text ?? string.Empty;

    public string GetEmailRepeat() => EmailRepeatInput?.text ?? string.Empty;

    public void ShowPage(int index)
    {
        if (PageController is { } controller && index >= 0 && index < controller.pageCount)
        {
            controller.selectedIndex = index;
        }
    }

    /// <summary>Shows the result, broken into lines at blanks so a long text stays readable instead of shrinking.</summary>
    public void ShowResult(string text)
    {
        if (ResultText is { } result)
        {
            result.text = BreakLines(text, ResultLineChars);
        }
    }

    /// <summary>The words of the text in lines of at most that many characters (a longer word keeps a line of its own).</summary>
    public static string BreakLines(string text, int maxChars)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > maxChars)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : string.Empty).Append(word);
        }

        if (line.Length > 0)
        {
            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C503_redeem";
        info.ComponentName = "com_login";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind() => LoginComponent = RootComponent as C503_redeem.com_login;

    protected override void OnOpenBefore(object? argument)
    {
        if (LoginComponent is not { } view)
        {
            return;
        }

        GiftCardItem = new GiftCardBrandItem(view.com_card);
        CashOutItem = new CashOutProgressItem(view.com_payPal);
        view.input15.promptText = "Your PayPal e-mail address";
        view.input16.promptText = "The same address again";
        view.button9.onClick.Add(_ctrl.CheckAndSubmit);
        view.btn_faceBook.onClick.Add(RedeemLoginUICtrl.LoginFacebook);
        view.button19.onClick.Add(RedeemLoginUICtrl.LoginGoogle);
        view.button1.onClick.Add(() => _ctrl.CloseUI(null));
    }

    protected override void OnOpen(object? argument)
    {
        if (LoginComponent is not { } view)
        {
            return;
        }

        ShowPage(RedeemLoginUICtrl.FormPage);
        if (_ctrl.GiftCard is { } card)
        {
            GiftCardItem?.SetData(card);
            SelectKind(GiftKind);
        }
        else if (_ctrl.CashRow is { } row)
        {
            CashOutItem?.SetData(row);
            SelectKind(CashKind);
        }
        else if (_ctrl.SpecCoinRequest is not null)
        {
            view.com_paypal_one_dollor.text1.text = SpecCoinText();
            SelectKind(SpecCoinKind);
        }
    }

    private void SelectKind(int kind)
    {
        if (KindController is { } controller && kind < controller.pageCount)
        {
            controller.selectedIndex = kind;
        }
    }
}
