using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>A line for the broadcast ticker.</summary>
public sealed class S2C_broadcast : S2CJsonProto<S2C_broadcast_data>
{
}

/// <summary>The line and its priority.</summary>
public sealed class S2C_broadcast_data
{
    public int pri;
    public BroadcastMsg? msg;
    public string? pg;
}
