using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the past raffle winners.</summary>
public sealed class C2S_common_raffle_history : C2SJsonProto<C2S_common_raffle_history_data>
{
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_common_raffle_history_data
{
}
