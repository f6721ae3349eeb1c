/*
 * Describes one linked account by its type alone, UNKNOWN until it is set.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public sealed class TesselSdkThirdPartyAccount
{
    public TesselSdkAccountType accountType;
}
