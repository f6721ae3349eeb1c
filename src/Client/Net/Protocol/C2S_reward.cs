using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Claims a named reward from the server.</summary>
public sealed class C2S_reward : C2SJsonProto<C2S_reward_data>
{
}

/// <summary>Which reward is claimed, with its parameters as text.</summary>
public sealed class C2S_reward_data
{
    public string? name;
    public string? @params;
}
