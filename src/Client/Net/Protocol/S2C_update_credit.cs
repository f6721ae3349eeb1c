using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The credit balance after a change.</summary>
public sealed class S2C_update_credit : S2CJsonProto<S2C_update_credit_data>
{
}

/// <summary>The new credit balance.</summary>
public sealed class S2C_update_credit_data
{
    public int credit;
}
