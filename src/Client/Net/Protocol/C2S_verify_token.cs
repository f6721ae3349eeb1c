using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to verify a subscription purchase by its purchase token.</summary>
public sealed class C2S_verify_token : C2SJsonProto<C2S_verify_token_data>
{
    /// <summary>Starts a fresh body for the sender to fill.</summary>
    public void InitData() => data = new C2S_verify_token_data();
}

/// <summary>The store's subscription purchase.</summary>
public sealed class C2S_verify_token_data
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public string? purchaseToken;
}
