/*
 * Describes one product; the constructor fills it in one step and turns missing texts into empty
 * ones.
 */
namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A product the publisher SDK can sell; <see cref="price"/> is in cents (99 for "$0.99").</summary>
public sealed class TesselSDKPaymentItemDetails
{
    public string itemID;
    public string displayName;
    public long price;
    public string currency;
    public string formattedPrice;
    public PaymentItemType type;

    /// <summary>
    /// Only the texts are guarded: a null currency becomes "", while price and type are stored as
    /// given, without a range check. The fields stay public and writable, so a later assignment
    /// skips this guard.
    /// </summary>
    public TesselSDKPaymentItemDetails(string itemID, string displayName, long price, string currency, string formattedPrice, PaymentItemType type)
    {
        this.itemID = itemID ?? string.Empty;
        this.displayName = displayName ?? string.Empty;
        this.price = price;
        this.currency = currency ?? string.Empty;
        this.formattedPrice = formattedPrice ?? string.Empty;
        this.type = type;
    }
}
