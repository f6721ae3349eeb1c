using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of today's check-in; <c>err</c> is empty when it succeeded.</summary>
public sealed class S2C_daily_check_in : S2CJsonProto<S2C_daily_check_in_data>
{
}

/// <summary>What the check-in paid and the player's new place in the cycle.</summary>
public sealed class S2C_daily_check_in_data
{
    public int credit;
    public BasicDailyCheckIn? daily_check_in;
}
