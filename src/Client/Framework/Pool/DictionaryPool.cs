namespace FruitMerge.Client.Framework.Pool;

/// <summary>Empty dictionaries for short use. A dictionary must not be touched after it was returned.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private static readonly ObjectPool<Dictionary<TKey, TValue>> Pool = new(null, static d => d.Clear());

    public static int CountAll => Pool.CountAll;

    public static int CountInactive => Pool.CountInactive;

    public static Dictionary<TKey, TValue> Get() => Pool.Get();

    public static void Release(Dictionary<TKey, TValue> dictionary) => Pool.Release(dictionary);
}
