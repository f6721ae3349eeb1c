/*
 * Names two banner places; bottomCenter is 0 and so the default value.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public enum TesselBannerPosition
{
    bottomCenter,
    topCenter,
}
