using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Whether the typed verification code was right.</summary>
public sealed class S2C_verify_code : S2CJsonProto<S2C_verify_code_data>
{
}

/// <summary>The check's outcome.</summary>
public sealed class S2C_verify_code_data
{
    public int status;
}
