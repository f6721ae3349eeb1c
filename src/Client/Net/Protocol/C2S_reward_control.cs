using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Sets a reward switch of a game on the server; the server does not reply.</summary>
public sealed class C2S_reward_control : C2SJsonProto<C2S_reward_control_data>
{
}

/// <summary>The switch and the game it applies to.</summary>
public sealed class C2S_reward_control_data
{
    public int @switch;
    public string? game;
}
