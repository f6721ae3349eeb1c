using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One PayPal cash-out row: the cash it needs; a tap opens the redeem login for it.</summary>
public sealed class CashOutProgressItem : BaseListItem<C503_redeem.com_payPal>
{
    public CashOutProgressItem(GComponent row)
        : base(row)
    {
    }

    public RedeemVO? Row => Data as RedeemVO;

    /// <summary>The row's line: what the cash balance must reach, in the redeem currency.</summary>
    public static string RowText(RedeemVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var info = InfoHelper.Instance;
        // the currency comes from the server: shown as written, never as markup
        var price = UBBParser.Escape(info.GetRedeemCurrency()) + (info.GetRedeemUsdRate() * row.amount).ToString("f2", CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "reach [color=#FFFF00]{0}[/color] to cash out to paypal", price);
    }

    public override void Setup()
    {
        base.Setup();
        View?.onClick.Add(OnClick);
    }

    public override void Refresh()
    {
        if (View is { } view && Row is { } row)
        {
            view.richText1.text = RowText(row);
        }
    }

    private void OnClick()
    {
        if (Row is { } row)
        {
            UICtrlDispatcher.Dispatch(UICtrlMsg.OpenRedeemLoginUI, row);
        }
    }
}
