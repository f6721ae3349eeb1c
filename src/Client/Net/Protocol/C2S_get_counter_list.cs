using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for several server counters.</summary>
public sealed class C2S_get_counter_list : C2SJsonProto<C2S_get_counter_list_data>
{
    public C2S_get_counter_list() => data = new C2S_get_counter_list_data();
}

/// <summary>The counters asked about.</summary>
public sealed class C2S_get_counter_list_data
{
    public List<CounterData>? data_list;
}
