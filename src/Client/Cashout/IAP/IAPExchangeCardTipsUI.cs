/*
 * Shows the gift code of one card, with buttons to copy it and to open the shop page. OnBind wires
 * the buttons, OnOpen takes the card from the message argument, and Refresh fills the texts from
 * the card and its current order. Refresh does nothing until both the component and the card are
 * there.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using NM_inApp_purchase;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>A delivered gift code: its value, how long the code is valid, copy and shop buttons.</summary>
public sealed class IAPExchangeCardTipsUI : BaseUI
{
    public const string ViewName = "IAPExchangeCardTipsUI";
    public const string ExpiryFormat = "This card will expire in {0} days";

    public IAPExchangeCardTipsUI(BaseUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    public com_amazonTips? Component { get; private set; }

    public IAPCardData_Ref? Card { get; private set; }

    /// <summary>
    /// Rounds up to whole days: 604800 seconds gives 7, 90000 gives 2, and 0 stays 0.
    /// </summary>
    public static string ExpiryText(int validSeconds) =>
        string.Format(CultureInfo.InvariantCulture, ExpiryFormat, (int)Math.Ceiling(validSeconds / 86400f));

    public void Refresh()
    {
        if (Component is not { isDisposed: false } c || Card is not { } card)
        {
            return;
        }

        // The full length of validity from the row, not the time left; a missing row gives 0.
        var valid = IAPCardDataHelper.GetInvalidSeconds(card.VO);
        c.text6.text = IAPText.Hms(valid);
        c.text7.text = ExpiryText(valid);

        // the order as the model holds it now, so a code delivered since is shown
        if (card.GetOrderData() is { } order)
        {
            c.btn_cashOut_amazon_tips.text2.text = "$" + order.amount.ToString("F2", CultureInfo.InvariantCulture);
            // The card's own code wins; the order's code fills in only while the card has none.
            c.btn_cashOut_amazon_tips.text4.text = string.IsNullOrEmpty(card.code) ? order.gift_code ?? string.Empty : card.code;
        }
        else if (!string.IsNullOrEmpty(card.code))
        {
            // Without an order there is no amount to show, so the value text stays as it is and
            // only the code is written.
            c.btn_cashOut_amazon_tips.text4.text = card.code;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_inApp_purchase";
        info.ComponentName = "com_amazonTips";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        Component = RootComponent as com_amazonTips;
        if (Component is null)
        {
            LogUtil.LogError("[IAPExchangeCardTipsUI]the root is not a NM_inApp_purchase.com_amazonTips");
            return;
        }

        Component.button1.onClick.Add(CloseByCtrl);
        Component.button4.onClick.Add(static () => Channel.current?.OpenWebPage(AppSetting.GiftShopUrl));
        Component.btn_cashOut_amazon_tips.button5.onClick.Add(() =>
        {
            // Card is read at the click and not at binding, so the handler, added once, copies the
            // code of the card shown then.
            if (Card is { } card)
            {
                Channel.current?.Copy(card.code ?? string.Empty, IAPExchangeCardItem.CopyHint);
            }
        });
    }

    protected override void OnOpen(object? argument)
    {
        // A wrong argument is logged and leaves Card and the texts untouched.
        if (argument is not IAPCardData_Ref card)
        {
            LogUtil.LogError("[IAPExchangeCardTipsUI]opened without a card");
            return;
        }

        Card = card;
        if (Component is not null)
        {
            // The card here is for display, so its press effect and its state change on click are
            // switched off; only the copy button inside it acts.
            Component.btn_cashOut_amazon_tips.pressScale = 1f;
            Component.btn_cashOut_amazon_tips.changeStateOnClick = false;
        }

        Refresh();
    }
}
