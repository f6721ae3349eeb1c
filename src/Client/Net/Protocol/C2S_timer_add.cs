using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Starts a timer on the server.</summary>
public sealed class C2S_timer_add : C2SJsonProto<C2S_timer_add_data>
{
    public C2S_timer_add() => data = new C2S_timer_add_data();
}

/// <summary>The timer to start.</summary>
public sealed class C2S_timer_add_data
{
    /// <summary>Timer name.</summary>
    public string? id;

    /// <summary>Seconds until it runs out.</summary>
    public int timeout;

    /// <summary>What the client gets back when it runs out.</summary>
    public TimerCallBackData? data;
}
