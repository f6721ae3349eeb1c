using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The gift cards on offer, grouped by provider.</summary>
public sealed class S2C_gift_list : S2CJsonProto<S2C_gift_list_data>
{
}

/// <summary>The provider groups.</summary>
public sealed class S2C_gift_list_data
{
    public List<DiamondTypeCardData>? gift_list;
}
