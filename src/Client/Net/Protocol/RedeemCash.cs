namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's cash-out currency and its rates.</summary>
public sealed class RedeemCash
{
    public string? country;
    public string? currency;
    public string? currency_code;
    public double diamond_rate;
    public double USD_rate;
    public double min_amount;
    public double max_amount;
}
