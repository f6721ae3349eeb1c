using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Changes the credit balance.</summary>
public sealed class C2S_update_credit : C2SJsonProto<C2S_update_credit_data>
{
}

/// <summary>A change of the credit balance and what justifies it.</summary>
public sealed class C2S_update_credit_data
{
    /// <summary>Signed change of the balance.</summary>
    public int change;

    public int times = 1;

    /// <summary>Source of the change.</summary>
    public string? from;

    /// <summary>Configuration positions behind the change.</summary>
    public List<object?>? conf_pos;
}
