namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>A gift card to redeem, and the address it goes to.</summary>
public sealed class RedeemLoginMsgDataA
{
    public string? email;
    public RedeemLoginUIData? card;
}
