/*
 * Shows the cash page: the player's credits and cash, and what the next exchange costs and yields.
 * Balances and offer are redrawn separately, and both read InfoHelper at that moment. A click on
 * the button checks the credits here and dispatches ExchangeCredit, which RedeemCtrl turns into
 * the server request.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The cash page of the redeem screen: the balances and the next exchange of credits for cash.</summary>
public sealed class RedeemCardItem : BaseListItem<C503_redeem.com_cashRedeem>
{
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";

    public RedeemCardItem(GComponent row)
        : base(row)
    {
        RefreshBalances();
        RefreshOffer();
    }

    public override void Setup()
    {
        base.Setup();
        // The handler is added, not set, so running Setup twice on one item would run the exchange
        // twice per click.
        View?.button17.onClick.Add(ExchangeCredits);
    }

    public void RefreshBalances()
    {
        if (View is not { } view)
        {
            return;
        }

        var info = InfoHelper.Instance;
        view.text3.text = info.GetCreditString();
        view.text6.text = info.GetCashString();
        view.text5.text = info.GetRedeemCurrency();
    }

    public void RefreshOffer()
    {
        if (View is not { } view)
        {
            return;
        }

        var info = InfoHelper.Instance;
        view.text14.text = info.GetCreditExchangeCost().ToString(CultureInfo.InvariantCulture);
        // Two decimals in the invariant culture: 0.5 reads 0.50 whatever the device's language.
        view.text16.text = info.GetCreditExchangeCash().ToString("f2", CultureInfo.InvariantCulture);
        view.text15.text = info.GetRedeemCurrency();
    }

    /// <summary>Asks for one exchange step when the credits cover one exchange; else the tip.</summary>
    public void ExchangeCredits()
    {
        var info = InfoHelper.Instance;
        var rate = info.GetGiftsCreditExchangeRate();
        // A rate of zero or less would let any balance pass the comparison, so it is refused as
        // well. At a rate of 100, 99 credits bring the tip and 100 go through.
        if (rate <= 0 || info.GetCredit() < rate)
        {
            info.ShowTipsText(NotEnoughDiamondsTip);
            return;
        }

        // The message carries no amount, as RedeemCtrl reads the cost from InfoHelper itself.
        CtrlDispatcher.Dispatch(CtrlMsg.ExchangeCredit, null);
    }
}
