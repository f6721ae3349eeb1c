using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to broadcast a line to every player's ticker.</summary>
public sealed class C2S_broadcast : C2SJsonProto<C2S_broadcast_data>
{
}

/// <summary>The line to broadcast.</summary>
public sealed class C2S_broadcast_data
{
    public BroadcastMsg? msg;
}
