/*
 * Holds the identity a login gave; linkedAccount starts with an empty list, so it can be looped
 * over at once.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>The publisher account a login gave.</summary>
public sealed class TesselSdkAccessToken
{
    public string accountID = string.Empty;
    public string sessionToken = string.Empty;
    public TesselSdkLinkedAccount linkedAccount = new();
    public long lastLoginTimestamp;
}
