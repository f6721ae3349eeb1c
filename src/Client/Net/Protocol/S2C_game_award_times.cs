using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Pushed with the award of a game.</summary>
public sealed class S2C_game_award_times : S2CJsonProto<S2C_game_award_times_data>
{
}

/// <summary>A game's award.</summary>
public sealed class S2C_game_award_times_data
{
    public string? game;
    public int credit;
    public int times;
}
