namespace FruitMerge.Client.Net.Protocol;

/// <summary>One order and the state it moves to.</summary>
public sealed class C2S_order_update_data
{
    public int id;
    public string? state;
}
