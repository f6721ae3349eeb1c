using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Platform;

/// <summary>The outcome of a purchase as the screens receive it: delivered or verified, and the item.</summary>
public sealed class PurchaseIAPItem
{
    public bool status;
    public IAPItem? IAPItem;
}
