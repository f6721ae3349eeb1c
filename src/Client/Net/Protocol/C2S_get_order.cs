using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Asks for the player's gift-card orders.</summary>
public sealed class C2S_get_order : C2SJsonProto<C2S_get_order_data>
{
    public C2S_get_order() => data = new C2S_get_order_data();
}

/// <summary>Which orders to list.</summary>
public sealed class C2S_get_order_data
{
    public int id;
    public string? type;
    public string? state;
    public int gift_conf_id;
    public int all;
}
