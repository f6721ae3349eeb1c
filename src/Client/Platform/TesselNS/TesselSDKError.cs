/*
 * Keeps a failure as six separate texts. They start empty instead of null, so an unfilled part
 * reads as "" and needs no null check.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A failure the publisher SDK reports.</summary>
public sealed class TesselSDKError
{
    public string errorDomain = string.Empty;
    public string domainCode = string.Empty;
    public string domainMessage = string.Empty;
    public string clientCode = string.Empty;
    public string clientMessage = string.Empty;
    public string exception = string.Empty;
}
