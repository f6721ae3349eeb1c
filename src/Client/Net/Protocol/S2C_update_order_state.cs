using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of moving gift-card orders, one entry per order.</summary>
public sealed class S2C_update_order_state : S2CJsonProto<S2C_update_order_state_data>
{
}

/// <summary>The outcome of each order.</summary>
public sealed class S2C_update_order_state_data
{
    public List<S2C_order_update_data>? id_list;
}
