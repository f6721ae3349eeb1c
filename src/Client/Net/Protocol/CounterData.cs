namespace FruitMerge.Client.Net.Protocol;

/// <summary>A server counter with its count.</summary>
public sealed class CounterData
{
    public string? name;
    public string? type;
    public int cnt;
}
