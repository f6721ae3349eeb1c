/*
 * Holds one purchase with its order number, times and consume state, as plain writable fields.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A purchase the publisher SDK reports.</summary>
public sealed class TesselSDKPurchasedItem
{
    public string itemID = string.Empty;
    public string sdkOrderID = string.Empty;
    public long purchaseTimeMS;
    public long consumeTimeMS;
    /// <summary>
    /// Starts as unconsumed, the enum's 0, until it is assigned.
    /// </summary>
    public TesselSDKItemConsumeState consumeState;
}
