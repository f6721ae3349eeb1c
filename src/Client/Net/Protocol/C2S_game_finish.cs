using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Reports a finished game.</summary>
public sealed class C2S_game_finish : C2SJsonProto<C2S_game_finish_data>
{
}

/// <summary>The finished game.</summary>
public sealed class C2S_game_finish_data
{
    public string? game;
    public int id;
}
