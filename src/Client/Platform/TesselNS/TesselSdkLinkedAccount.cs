namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>The third-party accounts linked to a publisher account.</summary>
public sealed class TesselSdkLinkedAccount
{
    public List<TesselSdkThirdPartyAccount> accounts = [];
}
