using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Raises a server counter; no reply.</summary>
public sealed class C2S_add_counter : C2SJsonProto<C2S_add_counter_data>
{
    public C2S_add_counter() => data = new C2S_add_counter_data { cnt = 1 };
}

/// <summary>The counter and the step.</summary>
public sealed class C2S_add_counter_data
{
    public string? name;
    public int cnt;
    public string? type;
}
