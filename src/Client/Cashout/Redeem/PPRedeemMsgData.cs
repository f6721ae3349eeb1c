namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>Opens the redeem login screen for the cash-out coin PayPal cash-out; it carries nothing.</summary>
public sealed class PPRedeemMsgData
{
}
