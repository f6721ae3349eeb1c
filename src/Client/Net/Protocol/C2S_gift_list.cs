using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the gift cards on offer in a country.</summary>
public sealed class C2S_gift_list : C2SJsonProto<C2S_gift_list_data>
{
}

/// <summary>The country asked about.</summary>
public sealed class C2S_gift_list_data
{
    public string? country;
}
