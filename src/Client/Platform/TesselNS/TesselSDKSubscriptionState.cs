/*
 * Numbers the subscription states by position, REFUND 0 to CANCEL 6, so inserting or moving a
 * member renumbers those after it.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public enum TesselSDKSubscriptionState
{
    REFUND,
    TERMINATED,
    INIT,
    ACTIVE,
    GRACE,
    REVERSED,
    CANCEL,
}
