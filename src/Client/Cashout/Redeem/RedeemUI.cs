using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// The redeem screen: gift cards bought with credits, PayPal cash-out rows paid from the cash balance, and credits
/// exchanged for cash, one page each; the wallet button opens the gift wallet on the page's records.
/// </summary>
public sealed class RedeemUI : BaseUI
{
    public const string GiftKind = "Gift";
    public const string PayPalKind = "PayPal";
    public const string EmptyWalletTitle = "GIFT WALLET";

    private readonly RedeemUICtrl _ctrl;

    public RedeemUI(RedeemUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "RedeemUI";
    }

    public C503_redeem.com_redeem? RedeemComponent { get; private set; }

    public GiftCardItem? GiftItem { get; private set; }

    public PayPalCardItem? PayPalItem { get; private set; }

    public RedeemCardItem? ExchangeItem { get; private set; }

    public Controller? PageController => RedeemComponent?.c0;

    public GButton? CloseButton => RedeemComponent?.button3;

    public GButton? CashTab => RedeemComponent?.button5;

    public GButton? PayPalTab => RedeemComponent?.button6;

    public GButton? GiftTab => RedeemComponent?.button7;

    public GButton? WalletButton => RedeemComponent?.button13;

    /// <summary>The wallet button's title for a kind: the newest record of that kind, or the plain title.</summary>
    public static string WalletTitle(string kind)
    {
        var info = InfoHelper.Instance.GetInfoData();
        if (string.Equals(kind, PayPalKind, StringComparison.Ordinal))
        {
            return info?.redeem_cashes is [{ } cash, ..]
                ? "cash redeem" + cash.currency + cash.amount.ToString(CultureInfo.InvariantCulture)
                : EmptyWalletTitle;
        }

        return info?.gifts is [{ } gift, ..]
            ? gift.provider + " " + gift.type + " " + gift.currency + gift.amount.ToString(CultureInfo.InvariantCulture)
            : EmptyWalletTitle;
    }

    public int GetPage() => PageController?.selectedIndex ?? 0;

    public void SetWalletTitle(string kind)
    {
        if (WalletButton is { } wallet)
        {
            wallet.title = WalletTitle(kind);
        }
    }

    public void RefreshAll()
    {
        GiftItem?.Refresh();
        PayPalItem?.Refresh();
        ExchangeItem?.RefreshBalances();
        ExchangeItem?.RefreshOffer();
        switch (GetPage())
        {
            case (int)RedeemPage.paypal:
                SetWalletTitle(PayPalKind);
                break;
            case (int)RedeemPage.gift:
                SetWalletTitle(GiftKind);
                break;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C503_redeem";
        info.ComponentName = "com_redeem";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind() => RedeemComponent = RootComponent as C503_redeem.com_redeem;

    protected override void OnOpenBefore(object? argument)
    {
        if (RedeemComponent is not { } view)
        {
            return;
        }

        foreach (var button in new[] { view.button13, view.button7, view.button6, view.button5, view.button3 })
        {
            button.onClick.Add(context => OnClick(context.sender));
        }
    }

    protected override void OnOpen(object? argument)
    {
        if (RedeemComponent is not { } view)
        {
            return;
        }

        GiftItem ??= new GiftCardItem(view.com_giftRedeem);
        PayPalItem ??= new PayPalCardItem(view.com_payPalRedeem);
        if (ExchangeItem is null)
        {
            ExchangeItem = new RedeemCardItem(view.com_cashRedeem);
            ExchangeItem.RefreshOffer();
        }

        SetWalletTitle(GiftKind);
        if (argument is RedeemPage or int && Convert.ToInt32(argument, CultureInfo.InvariantCulture) is >= 0 and <= 2 and var page)
        {
            SelectPage(page);
        }
    }

    private void SelectPage(int page)
    {
        if (PageController is { } controller && page < controller.pageCount)
        {
            controller.selectedIndex = page;
        }
    }

    private void OnClick(object? sender)
    {
        if (RedeemComponent is not { } view)
        {
            return;
        }

        if (ReferenceEquals(sender, view.button13))
        {
            _ctrl.OpenWallet();
        }
        else if (ReferenceEquals(sender, view.button7))
        {
            SelectPage((int)RedeemPage.gift);
            SetWalletTitle(GiftKind);
            GiftItem?.SetCount();
            GiftItem?.Refresh();
        }
        else if (ReferenceEquals(sender, view.button6))
        {
            SelectPage((int)RedeemPage.paypal);
            SetWalletTitle(PayPalKind);
            PayPalItem?.SetCount();
            PayPalItem?.Refresh();
        }
        else if (ReferenceEquals(sender, view.button5))
        {
            SelectPage((int)RedeemPage.cash);
            ExchangeItem?.RefreshBalances();
            ExchangeItem?.RefreshOffer();
        }
        else if (ReferenceEquals(sender, view.button3))
        {
            _ctrl.CloseUI(null);
        }
    }
}
