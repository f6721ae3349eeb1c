using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The outcome of verifying a subscription, with the item it grants.</summary>
public sealed class S2C_verify_token : S2CJsonProto<S2C_verify_token_data>
{
}

/// <summary>The verification's outcome and the granted item.</summary>
public sealed class S2C_verify_token_data
{
    public int status;
    public IAPItem? IAP_item;
}
