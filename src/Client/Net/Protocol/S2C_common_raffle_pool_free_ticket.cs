using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of taking a free ticket; <c>err</c> tells failure.</summary>
public sealed class S2C_common_raffle_pool_free_ticket : S2CJsonProto<S2C_common_raffle_pool_free_ticket_data>
{
}

/// <summary>The reply carries nothing.</summary>
public sealed class S2C_common_raffle_pool_free_ticket_data
{
}
