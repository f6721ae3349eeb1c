using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Stops timers on the server.</summary>
public sealed class C2S_timer_del : C2SJsonProto<C2S_timer_del_data>
{
    public C2S_timer_del() => data = new C2S_timer_del_data();
}

/// <summary>The timers to stop.</summary>
public sealed class C2S_timer_del_data
{
    public List<string>? ids;
}
