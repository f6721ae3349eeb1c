using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Changes the cash balance.</summary>
public sealed class C2S_update_usd : C2SJsonProto<C2S_update_usd_data>
{
}

/// <summary>A change of the cash balance in dollars and what justifies it.</summary>
public sealed class C2S_update_usd_data
{
    /// <summary>Signed change of the balance in dollars.</summary>
    public float change;

    public int times = 1;

    /// <summary>Source of the change.</summary>
    public string? from;

    /// <summary>Configuration positions behind the change.</summary>
    public List<object?>? conf_pos;

    public List<object?>? day_limit_conf_pos;

    public List<object?>? total_limit_conf_pos;
}
