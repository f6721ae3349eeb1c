using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>The exchange rules; the text is the component's own.</summary>
public sealed class ExchangeRule_CommonUI : BaseUI
{
    public ExchangeRule_CommonUI(ExchangeRule_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeRule_CommonUI";
    }

    public NM_paypal.com_exchangeRule? RuleComponent { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_paypal";
        info.ComponentName = "com_exchangeRule";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnBind()
    {
        RuleComponent = RootComponent as NM_paypal.com_exchangeRule;
        RuleComponent?.button2.onClick.Add(() => CloseByCtrl());
    }
}
