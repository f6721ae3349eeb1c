using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Tells the server that delivered goods were used up.</summary>
public sealed class C2S_consume_IAP_item : C2SJsonProto<C2S_consume_IAP_item_data>
{
}

/// <summary>The order and how many were delivered.</summary>
public sealed class C2S_consume_IAP_item_data
{
    public string? order_id;
    public string? productId;
    public int count;
}
