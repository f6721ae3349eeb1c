using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Tells the server that the player bought the paid activity's pass.</summary>
public sealed class C2S_update_pay_activity_stats : C2SJsonProto<C2S_update_pay_activity_stats_data>
{
    public C2S_update_pay_activity_stats() => data = new C2S_update_pay_activity_stats_data();
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_update_pay_activity_stats_data
{
}
