namespace FruitMerge.Client.Util;

public static class JsonCastUtil
{
    /// <summary>The object as another record type with the same JSON shape (records received from outside become the game's own this way).</summary>
    public static T? Convert<T>(object? obj) => JsonUtil.FromJson<T>(JsonUtil.ToJson(obj));
}
