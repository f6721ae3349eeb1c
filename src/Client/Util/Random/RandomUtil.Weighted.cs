namespace FruitMerge.Client.Util;

public static partial class RandomUtil
{
    /// <summary>
    /// An index picked with chances proportional to the weights: r is drawn from 0 to the sum (both included) and
    /// the first index whose running total exceeds r wins. When r reaches the sum, or the weights sum to 0 or less,
    /// the last index (so -1 for none); -1 when nothing wins (only with negative weights).
    /// </summary>
    public static int PickWeighted(IReadOnlyList<float> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = Sum(weights, static w => w);
        var r = _source.NextFloat(0f, sum);
        return sum <= r ? weights.Count - 1 : FirstAbove(weights, static w => w, r);
    }

    public static int PickWeighted(float[] weights) => PickWeighted((IReadOnlyList<float>)weights);

    /// <summary>As the index form, giving the key of the picked pair; the list must not be empty.</summary>
    public static TKey? PickWeighted<TKey>(IReadOnlyList<KeyValuePair<TKey, float>> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var sum = Sum(pairs, static p => p.Value);
        var r = _source.NextFloat(0f, sum);
        if (sum <= r)
        {
            return pairs[^1].Key;
        }

        var i = FirstAbove(pairs, static p => p.Value, r);
        return i < 0 ? default : pairs[i].Key;
    }

    /// <summary>
    /// The key of a pair picked with chances proportional to the whole-number weights (r from 0 to below the sum);
    /// a pair of weight 0 is never picked. The key type's default when nothing can be picked (no pairs, all 0).
    /// </summary>
    public static TKey? PickWeighted<TKey>(IReadOnlyList<KeyValuePair<TKey, int>> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var r = _source.NextInt(0, SumWhole(pairs, static p => p.Value));
        var i = FirstAboveWhole(pairs, static p => p.Value, r);
        return i < 0 ? default : pairs[i].Key;
    }

    /// <summary>An index by whole-number weights, r being a real number from 0 to the sum; -1 when none wins (also when r equals the sum).</summary>
    public static int PickWeighted(IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var r = _source.NextFloat(0f, Sum(weights, static w => w));
        return FirstAbove(weights, static w => w, r);
    }

    /// <summary>An index by whole-number weights, r being a whole number from 0 to below the sum; -1 when none wins.</summary>
    public static int PickWeighted(int[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var r = _source.NextInt(0, SumWhole(weights, static w => w));
        return FirstAboveWhole(weights, static w => w, r);
    }

    private static float Sum<T>(IReadOnlyList<T> items, Func<T, float> weight)
    {
        var sum = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            sum += weight(items[i]);
        }

        return sum;
    }

    // the first index whose running total of weights exceeds r, or -1
    private static int FirstAbove<T>(IReadOnlyList<T> items, Func<T, float> weight, float r)
    {
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            total += weight(items[i]);
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }

    private static int SumWhole<T>(IReadOnlyList<T> items, Func<T, int> weight)
    {
        var sum = 0;
        for (var i = 0; i < items.Count; i++)
        {
            sum += weight(items[i]);
        }

        return sum;
    }

    private static int FirstAboveWhole<T>(IReadOnlyList<T> items, Func<T, int> weight, int r)
    {
        var total = 0;
        for (var i = 0; i < items.Count; i++)
        {
            total += weight(items[i]);
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }
}
