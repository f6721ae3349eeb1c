namespace FruitMerge.Client.Platform;

/// <summary>The kinds of product in the purchase table.</summary>
public static class PurchaseTypeConsts
{
    public const string Goods = "Goods";
    public const string Subscribe = "Subscribe";
}
