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
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        var r = _source.NextFloat(0f, sum);
        if (sum <= r)
        {
            return weights.Count - 1;
        }

        var total = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }

    public static int PickWeighted(float[] weights) => PickWeighted((IReadOnlyList<float>)weights);

    /// <summary>As the index form, giving the key of the picked pair; the list must not be empty.</summary>
    public static TKey? PickWeighted<TKey>(IReadOnlyList<KeyValuePair<TKey, float>> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var sum = 0f;
        for (var i = 0; i < pairs.Count; i++)
        {
            sum += pairs[i].Value;
        }

        var r = _source.NextFloat(0f, sum);
        if (sum <= r)
        {
            return pairs[^1].Key;
        }

        var total = 0f;
        for (var i = 0; i < pairs.Count; i++)
        {
            total += pairs[i].Value;
            if (total > r)
            {
                return pairs[i].Key;
            }
        }

        return default;
    }

    /// <summary>
    /// The key of a pair picked with chances proportional to the whole-number weights (r from 0 to below the sum);
    /// a pair of weight 0 is never picked. The key type's default when nothing can be picked (no pairs, all 0).
    /// </summary>
    public static TKey? PickWeighted<TKey>(IReadOnlyList<KeyValuePair<TKey, int>> pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        var sum = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            sum += pairs[i].Value;
        }

        var r = _source.NextInt(0, sum);
        var total = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            total += pairs[i].Value;
            if (total > r)
            {
                return pairs[i].Key;
            }
        }

        return default;
    }

    /// <summary>An index by whole-number weights, r being a real number from 0 to the sum; -1 when none wins (also when r equals the sum).</summary>
    public static int PickWeighted(IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        var r = _source.NextFloat(0f, sum);
        var total = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An index by whole-number weights, r being a whole number from 0 to below the sum; -1 when none wins.</summary>
    public static int PickWeighted(int[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = 0;
        foreach (var w in weights)
        {
            sum += w;
        }

        var r = _source.NextInt(0, sum);
        var total = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            total += weights[i];
            if (total > r)
            {
                return i;
            }
        }

        return -1;
    }
}
