using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to text a verification code to a phone.</summary>
public sealed class C2S_get_verify_code : C2SJsonProto<C2S_get_verify_code_data>
{
}

/// <summary>The phone to text.</summary>
public sealed class C2S_get_verify_code_data
{
    public string? phone_number;
}
