namespace FruitMerge.Client.Util;

public static class IntArrayUtil
{
    /// <summary>A new array: the old elements followed by the value. The given array is not changed.</summary>
    public static int[] Add(int[] array, int value)
    {
        ArgumentNullException.ThrowIfNull(array);
        var result = new int[array.Length + 1];
        array.CopyTo(result, 0);
        result[^1] = value;
        return result;
    }

    /// <summary>Stores the value when the index is inside the array; other indexes are ignored.</summary>
    public static void SetAt(int[] array, int index, int value)
    {
        ArgumentNullException.ThrowIfNull(array);
        if ((uint)index < (uint)array.Length)
        {
            array[index] = value;
        }
    }

    public static int IndexOf(int[] array, int value)
    {
        ArgumentNullException.ThrowIfNull(array);
        return Array.IndexOf(array, value);
    }

    public static bool EqualsAt(int[] array, int index, int value)
    {
        ArgumentNullException.ThrowIfNull(array);
        return array[index] == value;
    }

    /// <summary>In place: swaps each position, front to back, with one drawn from the whole array.</summary>
    public static void Shuffle(int[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var source = RandomUtil.Source;
        for (var i = 0; i < array.Length; i++)
        {
            var j = source.NextInt(0, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }
}
