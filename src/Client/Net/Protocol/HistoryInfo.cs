namespace FruitMerge.Client.Net.Protocol;

/// <summary>One past raffle winner.</summary>
public sealed class HistoryInfo
{
    public int NO;
    public string? name;
    public string? icon;
    public string? country;
    public int revealed_time;
    public int ticket;
    public int price;
}
