namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The pages of the redeem screen, in the order of its page controller.</summary>
public enum RedeemPage
{
    gift,
    paypal,
    cash,
}
