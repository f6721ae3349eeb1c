/*
 * Displays the stored card balance. OnInit fetches the model, OnBind casts the root component that
 * the text and button properties read through, and OnOpen writes the balance. The order matters:
 * the buttons are wired in OnOpenBefore and need the bound component. Closing and the tips are
 * left to the ctrl.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.GPCard;

/// <summary>The Google Play card balance, in dollars with cents.</summary>
public sealed class GPCardExchangeUI : BaseUI
{
    private readonly GPCardExchangeUICtrl _ctrl;
    private GPCardExchangeModel? _model;

    public GPCardExchangeUI(GPCardExchangeUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "GPCardExchangeUI";
    }

    public CS611_googleplayCard.com_gpCardExchange? ExchangeComponent { get; private set; }

    public GTextField? AmountText => ExchangeComponent?.com_googleNumber.text1;

    public GButton? CloseButton => ExchangeComponent?.com_googleNumber.button2;

    public GButton? TipsButton => ExchangeComponent?.button3;

    /// <summary>
    /// Two decimals with a point in every locale: 12.5 gives "$ 12.50" and 0 gives "$ 0.00".
    /// </summary>
    public static string BalanceText(float balance) => "$ " + balance.ToString("F2", CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS611_googleplayCard";
        info.ComponentName = "com_gpCardExchange";
        info.Layer = UILayer.Normal;
        info.PlayOpenAnim = true;
    }

    protected override void OnInit() => _model = Framework.ModuleMgr.Instance.GetModel(ModelNames.GPCardExchangeModel) as GPCardExchangeModel;

    protected override void OnBind() => ExchangeComponent = RootComponent as CS611_googleplayCard.com_gpCardExchange;

    protected override void OnOpenBefore(object? argument)
    {
        CloseButton?.onClick.Add(_ctrl.Close);
        TipsButton?.onClick.Add(GPCardExchangeUICtrl.ShowTips);
    }

    protected override void OnOpen(object? argument)
    {
        if (AmountText is { } amount)
        {
            // Without a model the view shows zero instead of failing. The text is set only here,
            // so a balance that changes while the view is open is not shown.
            amount.text = BalanceText(_model?.GetBalance() ?? 0f);
        }
    }
}
