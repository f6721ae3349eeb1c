using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The countries that have gift cards.</summary>
public sealed class S2C_gift_country : S2CJsonProto<S2C_gift_country_data>
{
}

/// <summary>The country codes.</summary>
public sealed class S2C_gift_country_data
{
    public List<string>? countries;
}
