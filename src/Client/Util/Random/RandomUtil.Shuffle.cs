namespace FruitMerge.Client.Util;

public static partial class RandomUtil
{
    /// <summary>Uniform shuffle in place, from the back (every order equally likely).</summary>
    public static void Shuffle(int[] array) => ShuffleFromBack(array);

    public static void Shuffle(float[] array) => ShuffleFromBack(array);

    public static void ShuffleList(IList<int> list) => ShuffleFromBack(list);

    public static void ShuffleList(IList<float> list) => ShuffleFromBack(list);

    /// <summary>
    /// Swaps each position, front to back, with one drawn from the whole array. The orders are not equally
    /// likely; use <see cref="Shuffle(int[])"/> where that matters.
    /// </summary>
    public static void RandomizeArray<T>(T[] array) => RandomizeList(array);

    /// <summary>As <see cref="RandomizeArray{T}"/>; the count is read anew in every step.</summary>
    public static void RandomizeList<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            var j = _source.NextInt(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static void ShuffleFromBack<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var j = _source.NextInt(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
