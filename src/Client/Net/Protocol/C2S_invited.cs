using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Enters the invitation code of the friend who invited the player.</summary>
public sealed class C2S_invited : C2SJsonProto<C2S_invited_data>
{
}

/// <summary>The code the player entered.</summary>
public sealed class C2S_invited_data
{
    public string? code;
}
