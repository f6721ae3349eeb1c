using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Opens the free chest.</summary>
public sealed class C2S_free_chest : C2SJsonProto<C2S_free_chest_data>
{
}

/// <summary>Opening the chest carries nothing.</summary>
public sealed class C2S_free_chest_data
{
}
