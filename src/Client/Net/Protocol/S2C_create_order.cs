using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of placing a gift-card order.</summary>
public sealed class S2C_create_order : S2CJsonProto<S2C_create_order_data>
{
}

/// <summary>The order's outcome.</summary>
public sealed class S2C_create_order_data
{
    public int status;
    public string? err;
}
