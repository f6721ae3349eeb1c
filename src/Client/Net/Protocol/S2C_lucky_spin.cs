using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's lucky-wheel spin.</summary>
public sealed class S2C_lucky_spin : S2CJsonProto<S2C_lucky_spin_data>
{
}

/// <summary>Where the wheel stopped.</summary>
public sealed class S2C_lucky_spin_data
{
    public int award_index;
}
