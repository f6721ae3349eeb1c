namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of moving one order.</summary>
public sealed class S2C_order_update_data
{
    public int id;
    public string? err;
}
