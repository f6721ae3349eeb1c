using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports the install referrer.</summary>
public sealed class C2S_adwords : C2SJsonProto<C2S_adwords_data>
{
}

/// <summary>The install referrer.</summary>
public sealed class C2S_adwords_data
{
    /// <summary>Install referrer text from the platform.</summary>
    public string? referrer;
}
