using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to a started timer.</summary>
public sealed class S2C_timer_add : S2CJsonProto<S2C_timer_add_data>
{
}

/// <summary>How many timers the server holds.</summary>
public sealed class S2C_timer_add_data
{
    public int timer_cnt;
}
