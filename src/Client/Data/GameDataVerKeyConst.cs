namespace FruitMerge.Client.Data;

/// <summary>The version key of the player record and of the game data.</summary>
public static class GameDataVerKeyConst
{
    public const string Key = "data_ver";
}
