namespace FruitMerge.Client.Data;

/// <summary>The change event of the game data's version.</summary>
public static class GameDataVersionKey
{
    public const string Key = "GameData_data_ver";
}
