using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of the day's sign-in.</summary>
public sealed class S2C_daily_sign_in : S2CJsonProto<S2C_daily_sign_in_data>
{
}

/// <summary>What the sign-in paid and how many days it counts.</summary>
public sealed class S2C_daily_sign_in_data
{
    public int credit;
    public int days;
    public bool extra;
}
