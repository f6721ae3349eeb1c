/*
 * Tells whether a purchase was consumed; unconsumed is 0, the value of an unset field.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public enum TesselSDKItemConsumeState
{
    TesselSDKItemConsumeStateUnconsumed,
    TesselSDKItemConsumeStateConsumed,
}
