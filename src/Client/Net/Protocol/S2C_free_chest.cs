using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The free chest as the server has it after opening.</summary>
public sealed class S2C_free_chest : S2CJsonProto<S2C_free_chest_data>
{
}

/// <summary>The chest's state.</summary>
public sealed class S2C_free_chest_data
{
    public FreeChest? freechest;
}
