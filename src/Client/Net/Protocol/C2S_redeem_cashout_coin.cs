using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks the server to pay out cash-out coins.</summary>
public sealed class C2S_redeem_spec_coin : C2SJsonProto<C2S_redeem_spec_coin_data>
{
    public C2S_redeem_spec_coin() => data = new C2S_redeem_spec_coin_data();
}

/// <summary>The coin amount, its kind and where it goes.</summary>
public sealed class C2S_redeem_spec_coin_data
{
    public float amount;
    public string? redeem_email;
    public string? mobile;
    public string? type;
    public string? country;
    public string? redeem_type;
    public int item_id;
    public int limit_cnt;
}
