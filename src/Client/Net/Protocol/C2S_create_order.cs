using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Places an order for a gift card bought with in-game currency.</summary>
public sealed class C2S_create_order : C2SJsonProto<C2S_create_order_data>
{
    public C2S_create_order() => data = new C2S_create_order_data();
}

/// <summary>The card, its price and where it goes.</summary>
public sealed class C2S_create_order_data
{
    public int gift_conf_id;
    public string? type;
    public string? currency;
    public float amount;
    public string? redeem_email;
    public float cost;
    public string? cost_type;
}
