using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The state of the server's timers and its limits.</summary>
public sealed class S2C_timer_sync : S2CJsonProto<S2C_timer_sync_data>
{
}

/// <summary>The server's timers and its limits on them.</summary>
public sealed class S2C_timer_sync_data
{
    public int min_timeout;
    public int max_count;
    public List<TimerData>? timers;
}
