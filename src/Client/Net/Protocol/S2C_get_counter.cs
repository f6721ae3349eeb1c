using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>One server counter's value.</summary>
public sealed class S2C_get_counter : S2CJsonProto<S2C_get_counter_data>
{
}

/// <summary>The counter and its count.</summary>
public sealed class S2C_get_counter_data
{
    public string? name;
    public int cnt;
}
