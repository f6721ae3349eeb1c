namespace FruitMerge.Client.Data;

/// <summary>The device's copy of the game data, kept by the login's local caches.</summary>
public interface IGameDataCache
{
    bool HasGameDataCache();

    /// <summary>The cached record; none when the file cannot be read.</summary>
    GameData? ReadLocalGameDataCache();

    void WriteGameDataCache(GameData data);
}
