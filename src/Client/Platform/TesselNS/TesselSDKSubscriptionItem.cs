/*
 * Holds one subscription with the two ends of its validity. Until assigned, the times are 0 and
 * the state is REFUND, the enum's first member.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A subscription the publisher SDK reports.</summary>
public sealed class TesselSDKSubscriptionItem
{
    public string itemID = string.Empty;
    public string sdkOrderID = string.Empty;
    public long validTimeMS;
    public long invalidTimeMS;
    public TesselSDKSubscriptionState state;
}
