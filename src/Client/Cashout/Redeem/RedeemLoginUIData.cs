using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>One gift card of the catalogue as the redeem screens show it; <see cref="type"/> holds the provider's name.</summary>
public sealed class RedeemLoginUIData
{
    public int id;
    public string? currency;
    public string? type;
    public int credit;
    public double amount;
    public int expire;

    /// <summary>A copy of the offer, field by field, named after its provider.</summary>
    public static RedeemLoginUIData From(GiftsData offer, string? provider)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return new RedeemLoginUIData
        {
            id = offer.id,
            currency = offer.currency,
            type = provider,
            credit = offer.credit,
            amount = offer.amount,
            expire = offer.expire,
        };
    }
}
