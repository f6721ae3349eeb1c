using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for a player's stored record.</summary>
public sealed class C2S_get_preference : C2SJsonProto<C2S_get_preference_data>
{
}

/// <summary>Whose record to read.</summary>
public sealed class C2S_get_preference_data
{
    public string? uid;
}
