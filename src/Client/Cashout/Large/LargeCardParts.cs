using NM_paypal;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>The children of a large-card component that its row drives, for the PayPal and the Amazon card alike.</summary>
public sealed class LargeCardParts
{
    public required Controller CardPage { get; init; }

    /// <summary>The look: the VIP card's page on the PayPal card; none on the Amazon card.</summary>
    public Controller? Look { get; init; }

    public required Controller Status { get; init; }

    public required GButton Redeem { get; init; }

    public required GTextField Amount { get; init; }

    public required GTextField Countdown { get; init; }

    public required GRichTextField Hint { get; init; }

    public required GTextField Lock { get; init; }

    public required GProgressBar Bar { get; init; }

    public required GTextField BarText { get; init; }

    /// <summary>The VIP card's mission days; none on the Amazon card.</summary>
    public GTextField? MissionDays { get; init; }

    public static LargeCardParts Of(com_cashCard card) => new()
    {
        CardPage = card.c0,
        Look = card.c1,
        Status = card.com_status.c0,
        Redeem = card.btn_redeem,
        Amount = card.text7,
        Countdown = card.text11,
        Hint = card.richText12,
        Lock = card.text15,
        Bar = card.pb_paypal,
        BarText = card.pb_paypal.text2,
        MissionDays = card.text22,
    };

    public static LargeCardParts Of(com_cashCard_amazon card) => new()
    {
        CardPage = card.c0,
        Status = card.com_status.c0,
        Redeem = card.btn_redeem,
        Amount = card.text4,
        Countdown = card.text8,
        Hint = card.richText9,
        Lock = card.text16,
        Bar = card.pb_amazon,
        BarText = card.pb_amazon.text2,
    };
}
