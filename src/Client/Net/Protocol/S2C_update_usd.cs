using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The cash balance after a change.</summary>
public sealed class S2C_update_usd : S2CJsonProto<S2C_update_usd_data>
{
}

/// <summary>The new cash balance in dollars.</summary>
public sealed class S2C_update_usd_data
{
    public double usd;
}
