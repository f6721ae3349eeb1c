using FruitMerge.Client.Data;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>The card picture of the e-mail and success screens: the page of the card's "cont_cards" controller.</summary>
public static class ExchangeCardLook
{
    public const string ControllerName = "cont_cards";

    public static int GetCardIndex(ExchangeData_Common data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.cardType switch
        {
            < 1 or > 7 => 0,
            (int)CardType_Common.PayPalCard => data.isGold ? 2 : 0,
            (int)CardType_Common.AmazonCard => 3,
            _ => data.cardType,
        };
    }

    /// <summary>Turns the card component to the data's page, when the package has that page.</summary>
    public static void Apply(GComponent? card, ExchangeData_Common data)
    {
        if (card?.GetController(ControllerName) is not { } controller)
        {
            return;
        }

        var page = GetCardIndex(data);
        if (page < controller.pageCount)
        {
            controller.selectedIndex = page;
        }
    }

    /// <summary>"$" and the face value, as the screens write it.</summary>
    public static string AmountText(float amount) => "$" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
