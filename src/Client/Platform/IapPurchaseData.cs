namespace FruitMerge.Client.Platform;

/// <summary>An in-app purchase as the store reports it in JSON: the signed purchase text and its signature.</summary>
public sealed class IapPurchaseData
{
    public string purchaseData = string.Empty;
    public string dataSignature = string.Empty;
    public string packageName = string.Empty;
}
