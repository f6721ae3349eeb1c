namespace FruitMerge.Client.Platform;

/// <summary>A subscription purchase as the store reports it in JSON.</summary>
public sealed class PurchaseData
{
    public string orderId = string.Empty;
    public string packageName = string.Empty;
    public string productId = string.Empty;
    public long purchaseTime;
    public int purchaseState;
    public string purchaseToken = string.Empty;
    public bool autoRenewing;
}
