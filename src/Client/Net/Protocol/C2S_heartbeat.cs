using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Keeps the session alive.</summary>
public sealed class C2S_heartbeat : C2SJsonProto<C2S_heartbeat_data>
{
}

/// <summary>The heartbeat carries nothing.</summary>
public sealed class C2S_heartbeat_data
{
}
