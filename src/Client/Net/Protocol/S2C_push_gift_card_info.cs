using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Pushed by the server when a gift-card order changes.</summary>
public sealed class S2C_push_gift_card_info : S2CJsonProto<S2C_push_gift_card_info_data>
{
}

/// <summary>The changed order.</summary>
public sealed class S2C_push_gift_card_info_data
{
    public int id;
    public string? type;
    public string? currency;
    public float amount;
    public float cost;
    public string? cost_type;
    public string? state;
    public int gift_conf_id;
    public string? gift_code;
    public string? create_time;
}
