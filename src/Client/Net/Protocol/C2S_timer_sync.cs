using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the state of the server's timers.</summary>
public sealed class C2S_timer_sync : C2SJsonProto<C2S_timer_sync_data>
{
    public C2S_timer_sync() => data = new C2S_timer_sync_data();
}

/// <summary>The timers the client knows of.</summary>
public sealed class C2S_timer_sync_data
{
    public List<string>? ids;
}
