using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Data;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>A player's stored record.</summary>
public sealed class S2C_get_preference : S2CJsonProto<S2C_get_preference_data>
{
}

/// <summary>The stored record.</summary>
public sealed class S2C_get_preference_data
{
    public Preferences? preferences;
}
