using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to pay out a cash amount.</summary>
public sealed class C2S_redeem_cash : C2SJsonProto<C2S_redeem_cash_data>
{
}

/// <summary>The amount and where it goes.</summary>
public sealed class C2S_redeem_cash_data
{
    public double amount;
    public string? redeem_email;
    public string? mobile;
    public bool USD;
    public string? country;
    public bool paypal_trial;
}
