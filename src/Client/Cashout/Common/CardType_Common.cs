namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// The card a player receives. The same numbers name the balance that pays an exchange: 2 the PayPal cash-out coin
/// ("PP"), 3 the Amazon cash-out coin ("AWS").
/// </summary>
public enum CardType_Common
{
    GooglePlayCard = 1,
    PayPalCard = 2,
    AmazonCard = 3,
    PlayStationCard = 4,
    SteamCard = 5,
    XBoxCard = 6,
    ITuens = 7,
}
