using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Collects the player's raffle prize.</summary>
public sealed class C2S_get_common_raffle_reward : C2SJsonProto<C2S_get_common_raffle_reward_data>
{
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_get_common_raffle_reward_data
{
}
