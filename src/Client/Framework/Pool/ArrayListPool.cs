using System.Collections;

namespace FruitMerge.Client.Framework.Pool;

/// <summary>Empty untyped lists for short use. A list must not be touched after it was returned.</summary>
public static class ArrayListPool
{
    private static readonly ObjectPool<ArrayList> Pool = new(null, static l => l.Clear());

    public static int CountAll => Pool.CountAll;

    public static int CountInactive => Pool.CountInactive;

    public static ArrayList Get() => Pool.Get();

    public static void Release(ArrayList list) => Pool.Release(list);
}
