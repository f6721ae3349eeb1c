using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's answer to stopped timers.</summary>
public sealed class S2C_timer_del : S2CJsonProto<S2C_timer_del_data>
{
}

/// <summary>How many timers the server holds.</summary>
public sealed class S2C_timer_del_data
{
    public int timer_cnt;
}
