using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Takes the free raffle ticket, or the one paid for by a rewarded video.</summary>
public sealed class C2S_common_raffle_pool_free_ticket : C2SJsonProto<C2S_common_raffle_pool_free_ticket_data>
{
}

/// <summary>Whether a video was watched for the ticket.</summary>
public sealed class C2S_common_raffle_pool_free_ticket_data
{
    public bool ad;
}
