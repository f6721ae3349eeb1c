using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Checks the verification code the player typed.</summary>
public sealed class C2S_verify_code : C2SJsonProto<C2S_verify_code_data>
{
}

/// <summary>The phone and the typed code.</summary>
public sealed class C2S_verify_code_data
{
    public string? phone_number;
    public string? code;
}
