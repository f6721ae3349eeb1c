/*
 * Collects the input of a payment: the product, the order number and the character. Unlike
 * TesselSDKPaymentInfo it has no sdkOrderID, price or currency.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>What a payment is started with.</summary>
public sealed class TesselSDKStartPaymentInfo
{
    public string itemID = string.Empty;
    public string cpOrderID = string.Empty;
    public string characterName = string.Empty;
    public string characterID = string.Empty;
    public string serverName = string.Empty;
    public string serverID = string.Empty;
}
