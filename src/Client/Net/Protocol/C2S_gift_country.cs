using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks which countries have gift cards.</summary>
public sealed class C2S_gift_country : C2SJsonProto<C2S_gift_country_data>
{
}

/// <summary>Empty: the request needs nothing more than its name.</summary>
public sealed class C2S_gift_country_data
{
}
