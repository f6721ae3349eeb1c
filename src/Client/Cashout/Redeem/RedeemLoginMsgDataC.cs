namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The cash-out coin PayPal cash-out, its amount and the address it goes to.</summary>
public sealed class RedeemLoginMsgDataC
{
    public string? email;
    public double amount;
}
