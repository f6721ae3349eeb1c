using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Several server counters' values.</summary>
public sealed class S2C_get_counter_list : S2CJsonProto<S2C_get_counter_list_data>
{
}

/// <summary>The counters with their counts.</summary>
public sealed class S2C_get_counter_list_data
{
    public List<CounterData>? data_list;
}
