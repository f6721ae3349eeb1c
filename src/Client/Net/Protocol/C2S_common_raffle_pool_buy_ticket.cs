using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Buys raffle tickets at one of the price tiers.</summary>
public sealed class C2S_common_raffle_pool_buy_ticket : C2SJsonProto<C2S_common_raffle_pool_buy_ticket_data>
{
}

/// <summary>The price tier bought.</summary>
public sealed class C2S_common_raffle_pool_buy_ticket_data
{
    public int price_type;
}
