using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>A cash-out coin balance after a change.</summary>
public sealed class S2C_update_spec_coin : S2CJsonProto<S2C_update_spec_coin_data>
{
}

/// <summary>The change applied and the new balance of that coin kind.</summary>
public sealed class S2C_update_spec_coin_data
{
    public string? type;

    public float change;

    /// <summary>New balance of that kind.</summary>
    public float spec_coin;

    public bool switch_open;
}
