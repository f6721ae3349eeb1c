using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Changes one cash-out coin balance.</summary>
public sealed class C2S_update_spec_coin : C2SJsonProto<C2S_update_spec_coin_data>
{
}

/// <summary>A change of one cash-out coin balance and what justifies it.</summary>
public sealed class C2S_update_spec_coin_data
{
    /// <summary>Coin kind.</summary>
    public string? type = "PP";

    /// <summary>Signed change of the balance.</summary>
    public float change;

    /// <summary>Source of the change.</summary>
    public string? from;

    public string? detail;

    /// <summary>Configuration positions behind the change.</summary>
    public List<object?>? conf_pos;
}
