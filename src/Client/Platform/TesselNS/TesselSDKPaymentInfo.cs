/*
 * Holds the order numbers, price and game character of one payment as plain, writable texts that
 * start empty. Nothing here checks or converts them.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A payment as the publisher SDK processed it.</summary>
public sealed class TesselSDKPaymentInfo
{
    public string itemID = string.Empty;
    public string cpOrderID = string.Empty;
    public string sdkOrderID = string.Empty;
    /// <summary>
    /// A text, whereas TesselSDKPaymentItemDetails.price is a number of cents; convert before
    /// comparing the two.
    /// </summary>
    public string price = string.Empty;
    public string currency = string.Empty;
    public string characterName = string.Empty;
    public string characterID = string.Empty;
    public string serverName = string.Empty;
    public string serverID = string.Empty;
}
