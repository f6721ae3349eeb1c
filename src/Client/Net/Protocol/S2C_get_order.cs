using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's gift-card orders.</summary>
public sealed class S2C_get_order : S2CJsonProto<S2C_get_order_data>
{
}

/// <summary>The orders and the outcome of the query.</summary>
public sealed class S2C_get_order_data
{
    public int status;
    public string? err;
    public List<GiftOrderData>? order_list;
}
