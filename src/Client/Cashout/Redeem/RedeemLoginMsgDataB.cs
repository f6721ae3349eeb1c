using FruitMerge.Client.Config.Tables;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>A PayPal cash-out row to redeem from the cash balance, and the address it goes to.</summary>
public sealed class RedeemLoginMsgDataB
{
    public string? email;
    public RedeemVO? row;
}
