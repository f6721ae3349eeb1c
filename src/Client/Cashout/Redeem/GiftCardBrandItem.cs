using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One gift card: its face value, its price in credits and its provider's look; a tap opens the redeem login for it.</summary>
public sealed class GiftCardBrandItem : BaseListItem<C503_redeem.com_card>
{
    public GiftCardBrandItem(GComponent row)
        : base(row)
    {
    }

    public RedeemLoginUIData? Card => Data as RedeemLoginUIData;

    /// <summary>The price tag's style page of a provider; none for a provider outside the table.</summary>
    public static int? PriceStyle(string? provider) => provider switch
    {
        "PayPal" => 1,
        "Xbox Live" => 0,
        "Google play" => 1,
        "Playstation Network" => 2,
        "Amazon" => 0,
        "iTunes" => 1,
        "Steam Wallet" => 2,
        _ => null,
    };

    public override void Setup()
    {
        base.Setup();
        View?.onClick.Add(OnClick);
    }

    public override void Refresh()
    {
        if (View is not { } view || Card is not { } card)
        {
            return;
        }

        view.text5.text = card.currency ?? string.Empty;
        view.text6.text = card.amount.ToString(CultureInfo.InvariantCulture);
        view.btn_card.text4.text = card.credit.ToString(CultureInfo.InvariantCulture);
        if (card.type is { } provider && view.c0.HasPage(provider))
        {
            view.c0.selectedPage = provider;
        }

        if (PriceStyle(card.type) is { } style && style < view.btn_card.c0.pageCount)
        {
            view.btn_card.c0.selectedIndex = style;
        }
    }

    private void OnClick()
    {
        if (Card is { } card)
        {
            UICtrlDispatcher.Dispatch(UICtrlMsg.OpenRedeemLoginUI, card);
        }
    }
}
