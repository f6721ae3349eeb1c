using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Pushed when a server timer runs out.</summary>
public sealed class S2C_timer_out : S2CJsonProto<S2C_timer_out_data>
{
}

/// <summary>The timer that ran out.</summary>
public sealed class S2C_timer_out_data
{
    public string? id;
    public int timeout;
    public TimerCallBackData? data;
}
