using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of using up delivered goods.</summary>
public sealed class S2C_consume_IAP_item : S2CJsonProto<S2C_consume_IAP_item_data>
{
}

/// <summary>The product and the outcome.</summary>
public sealed class S2C_consume_IAP_item_data
{
    public string? productId;
    public int count;
    public int status;
}
