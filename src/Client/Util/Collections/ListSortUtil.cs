/*
 * Copies each element with its key into a shared static buffer, sorts that range, then writes the
 * elements back and clears the slots. The key function runs once per element, before sorting, and
 * must not start another sort, which would overwrite the buffer.
 */
namespace FruitMerge.Client.Util.Collections;

/// <summary>
/// Sorts in place by an integer key, smallest first; not stable. One buffer serves every sort, so this is
/// for the main thread only.
/// </summary>
public static class ListSortUtil
{
    /// <summary>
    /// CompareTo cannot overflow as subtracting the keys could.
    /// </summary>
    private static readonly Comparer<(int Key, object? Item)> ByKey = Comparer<(int Key, object? Item)>.Create(static (a, b) => a.Key.CompareTo(b.Key));
    private static (int Key, object? Item)[] _buffer = new (int, object?)[16];

    public static void SortByKey<T>(List<T>? list, Func<T, int> key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (list is null || list.Count < 2)
        {
            return;
        }

        var n = list.Count;
        Fill(n);
        for (var i = 0; i < n; i++)
        {
            _buffer[i] = (key(list[i]), list[i]);
        }

        // Only the first n slots take part; the buffer may be longer, and its empty slots have key
        // 0.
        Array.Sort(_buffer, 0, n, ByKey);
        for (var i = 0; i < n; i++)
        {
            list[i] = (T)_buffer[i].Item!;
            // Otherwise the static buffer would keep the elements alive.
            _buffer[i] = default;
        }
    }

    public static void SortByKey<T>(T[]? array, Func<T, int> key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (array is null || array.Length < 2)
        {
            return;
        }

        var n = array.Length;
        Fill(n);
        for (var i = 0; i < n; i++)
        {
            _buffer[i] = (key(array[i]), array[i]);
        }

        Array.Sort(_buffer, 0, n, ByKey);
        for (var i = 0; i < n; i++)
        {
            array[i] = (T)_buffer[i].Item!;
            _buffer[i] = default;
        }
    }

    private static void Fill(int n)
    {
        if (_buffer.Length < n)
        {
            // From 16 slots, n = 20 gives 32 and n = 100 gives 100; nothing is copied over because
            // the caller refills from 0.
            _buffer = new (int, object?)[Math.Max(n, _buffer.Length * 2)];
        }
    }
}
