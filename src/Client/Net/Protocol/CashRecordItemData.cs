namespace FruitMerge.Client.Net.Protocol;

/// <summary>A cash redeem with its time as text.</summary>
public sealed class CashRecordItemData
{
    public string? time;
    public int status;
    public int diamond;
    public double USD;
    public double amount;
    public string? country;
    public string? currency;
}
