/*
 * Separates consumables from subscriptions; numbering starts at 1, so an unset value (0) matches
 * neither.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public enum PaymentItemType
{
    PaymentItemTypeConsumable = 1,
    /// <summary>
    /// Takes 2, one more than the member above.
    /// </summary>
    PaymentItemTypeSubscription,
}
