using FruitMerge.Client.Data;

namespace FruitMerge.Client.Net.Login;

/// <summary>The game data's local copy, kept with the login caches.</summary>
public sealed class LoginGameDataCache : IGameDataCache
{
    public bool HasGameDataCache() => LoginLocalCache.HasGameDataCache();

    public GameData? ReadLocalGameDataCache() => LoginLocalCache.ReadLocalGameDataCache();

    public void WriteGameDataCache(GameData data) => LoginLocalCache.WriteGameDataCache(data);
}
