namespace FruitMerge.Client.Net.Protocol;

/// <summary>One gift-card cash-out of the player.</summary>
public sealed class GiftRecordData
{
    public string? id;
    public int time;
    public int status;
    public string? country;
    public string? provider;
    public string? type;
    public string? currency;
    public double amount;
    public int credit;
}
