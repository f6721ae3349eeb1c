using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Checks the player in for today's step of the check-in cycle.</summary>
public sealed class C2S_daily_check_in : C2SJsonProto<C2S_daily_check_in_data>
{
}

/// <summary>The check-in carries nothing.</summary>
public sealed class C2S_daily_check_in_data
{
}
