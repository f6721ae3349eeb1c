using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of entering an invitation code.</summary>
public sealed class S2C_invited : S2CJsonProto<S2C_invited_data>
{
}

/// <summary>The player's invited state and the credit it paid.</summary>
public sealed class S2C_invited_data
{
    public int invited;
    public int credit;
}
