using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Data;

/// <summary>A gift card bought with credit, as the cash-out views show it.</summary>
public sealed class DiamondCardData
{
    public int id;
    public string? currency;
    public string? provider;
    public string? type;
    public int credit;
    public double amount;
    public int expire;

    public DiamondCardData()
    {
    }

    /// <summary>From a gift record of the account information; the provider is the caller's to set.</summary>
    public DiamondCardData(GiftsData gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        id = gift.id;
        currency = gift.currency;
        type = gift.type;
        credit = gift.credit;
        amount = gift.amount;
        expire = gift.expire;
    }
}
