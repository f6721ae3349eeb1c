using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to verify a store purchase of goods by its signed purchase text.</summary>
public sealed class C2S_iap_verify_token : C2SJsonProto<C2S_iap_verify_token_data>
{
    public C2S_iap_verify_token() => data = new C2S_iap_verify_token_data();
}

/// <summary>The store's signed purchase.</summary>
public sealed class C2S_iap_verify_token_data
{
    public string? purchaseData;
    public string? dataSignature;
    public string? packageName;
}
