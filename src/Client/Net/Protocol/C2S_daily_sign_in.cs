using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Signs the player in for the day.</summary>
public sealed class C2S_daily_sign_in : C2SJsonProto<C2S_daily_sign_in_data>
{
}

/// <summary>How the day's sign-in is taken.</summary>
public sealed class C2S_daily_sign_in_data
{
    public bool close;
    public bool extra;
}
