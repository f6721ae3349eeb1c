namespace FruitMerge.Client.Net.Protocol;

/// <summary>One cash redeem of the player.</summary>
public sealed class CashRecordData
{
    public int time;
    public int status;
    public int diamond;
    public double USD;
    public double amount;
    public string? country;
    public string? currency;
}
