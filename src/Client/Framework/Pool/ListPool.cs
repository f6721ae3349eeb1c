namespace FruitMerge.Client.Framework.Pool;

/// <summary>Empty lists for short use. A list must not be touched after it was returned.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Pool = new(null, static l => l.Clear());

    public static int CountAll => Pool.CountAll;

    public static int CountInactive => Pool.CountInactive;

    public static List<T> Get() => Pool.Get();

    public static void Release(List<T> list) => Pool.Release(list);
}
