namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The states of a gift-card order as the server names them.</summary>
public static class GiftOrderStates
{
    public const string Unconfirmed = "unconfirmed";
    public const string Confirmed = "confirmed";
    public const string Finish = "finish";
}
