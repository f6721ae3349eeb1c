namespace FruitMerge.Client.Net.Protocol;

/// <summary>A gift-card cash-out with its time as text.</summary>
public sealed class GiftRecordItemData
{
    public string? id;
    public string? time;
    public int status;
    public string? country;
    public string? provider;
    public string? type;
    public string? currency;
    public double amount;
    public int credit;
}
