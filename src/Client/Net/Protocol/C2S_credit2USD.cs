using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Converts credits into cash.</summary>
public sealed class C2S_credit2USD : C2SJsonProto<C2S_credit2USD_data>
{
}

/// <summary>The credits to convert.</summary>
public sealed class C2S_credit2USD_data
{
    public int credit;
}
