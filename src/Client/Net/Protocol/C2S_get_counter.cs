using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for one server counter.</summary>
public sealed class C2S_get_counter : C2SJsonProto<C2S_get_counter_data>
{
    public C2S_get_counter() => data = new C2S_get_counter_data();
}

/// <summary>Which counter.</summary>
public sealed class C2S_get_counter_data
{
    public string? name;
    public string? type;
}
