using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of verifying a goods purchase.</summary>
public sealed class S2C_iap_verify_token : S2CJsonProto<S2C_iap_verify_token_data>
{
}

/// <summary>The verification's outcome and the purchase token.</summary>
public sealed class S2C_iap_verify_token_data
{
    public int status;
    public string? purchase_token;
    public int consumption_state;
}
