using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of collecting the raffle prize; <c>err</c> tells failure.</summary>
public sealed class S2C_get_common_raffle_reward : S2CJsonProto<S2C_get_common_raffle_reward_data>
{
}

/// <summary>The reply carries nothing.</summary>
public sealed class S2C_get_common_raffle_reward_data
{
}
