using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's paid-activity purchase as the server has it.</summary>
public sealed class S2C_update_pay_activity_stats : S2CJsonProto<S2C_update_pay_activity_stats_data>
{
}

/// <summary>Whether the pass is paid for.</summary>
public sealed class S2C_update_pay_activity_stats_data
{
    public int is_paid;
}
