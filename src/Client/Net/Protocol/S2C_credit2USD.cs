using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The result of a credit conversion.</summary>
public sealed class S2C_credit2USD : S2CJsonProto<S2C_credit2USD_data>
{
}

/// <summary>The cash balance after a conversion.</summary>
public sealed class S2C_credit2USD_data
{
    public double USD;
}
