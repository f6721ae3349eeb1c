using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Moves gift-card orders to new states.</summary>
public sealed class C2S_update_order_state : C2SJsonProto<C2S_update_order_state_data>
{
    public C2S_update_order_state() => data = new C2S_update_order_state_data();
}

/// <summary>The orders to move.</summary>
public sealed class C2S_update_order_state_data
{
    public List<C2S_order_update_data>? id_list;
}
