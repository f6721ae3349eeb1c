namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>Which past redeems the gift wallet lists; the redeem screen's page index maps onto it.</summary>
public enum GiftWalletKind
{
    diamondCard,
    palPayCard,
    specCoin,
}
