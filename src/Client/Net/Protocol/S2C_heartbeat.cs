using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a heartbeat.</summary>
public sealed class S2C_heartbeat : S2CJsonProto<S2C_heartbeat_data>
{
}

/// <summary>The heartbeat answer.</summary>
public sealed class S2C_heartbeat_data
{
    public int time;
}
