using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the player's state in the running raffle.</summary>
public sealed class C2S_common_raffle_extra_info : C2SJsonProto<C2S_common_raffle_extra_info_data>
{
}

/// <summary>The request carries nothing.</summary>
public sealed class C2S_common_raffle_extra_info_data
{
}
