using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Whether the verification code was sent.</summary>
public sealed class S2C_get_verify_code : S2CJsonProto<S2C_get_verify_code_data>
{
}

/// <summary>The sending's outcome.</summary>
public sealed class S2C_get_verify_code_data
{
    public int status;
}
