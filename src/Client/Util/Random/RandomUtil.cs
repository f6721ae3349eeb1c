using System.Numerics;

namespace FruitMerge.Client.Util;

/// <summary>
/// Random draws (ranges, indexes, weighted picks, shuffles, points) and small number and vector helpers.
/// Every draw comes from <see cref="Source"/>; the drawing helpers are for the main thread.
/// </summary>
public static partial class RandomUtil
{
    public static readonly Vector3 XAxis = new(1f, 0f, 0f);
    public static readonly Vector3 YAxis = new(0f, 1f, 0f);
    public static readonly Vector3 ZAxis = new(0f, 0f, 1f);
    public static readonly Vector3 One = new(1f, 1f, 1f);
    public const float Pi = 3.1415927f;
    public const float InvPi = 0.31830987f;
    public const float Cos15 = 0.9659258f;
    public const float Cos35 = 0.81915206f;
    public const float Cos45 = 0.70710677f;
    public const float Cos75 = 0.25881907f;
    public const float Cos60 = 0.49999997f;
    public const float Cos30 = 0.8660254f;
    public const float Cos20 = 0.9396926f;
    public static readonly Vector2 Right2D = new(1f, 0f);
    public static readonly Vector2 Up2D = new(0f, 1f);
    public const float Epsilon = 0.001f;

    private static IRandomSource _source = new SystemRandomSource();

    static RandomUtil() => RunState.OnRunEnd(typeof(RandomUtil), static () => _source = new SystemRandomSource());

    /// <summary>Where every draw comes from. The game may seed it at start-up; tests set a scripted one; a run's end puts an unseeded one back.</summary>
    public static IRandomSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>None gives 0; two elements a whole number from the first to below the second; otherwise the first element.</summary>
    public static int Range(int[]? range)
    {
        if (range is null)
        {
            return 0;
        }

        return range.Length == 2 ? _source.NextInt(range[0], range[1]) : range[0];
    }

    public static int Range(int minInclusive, int maxExclusive) => _source.NextInt(minInclusive, maxExclusive);

    /// <summary>None gives 0; two elements a real number between them, both included; otherwise the first element.</summary>
    public static float Range(float[]? range)
    {
        if (range is null)
        {
            return 0f;
        }

        return range.Length == 2 ? _source.NextFloat(range[0], range[1]) : range[0];
    }

    public static float Range(float minInclusive, float maxInclusive) => _source.NextFloat(minInclusive, maxInclusive);

    /// <summary>As <see cref="Range(int[])"/>, with the second element included.</summary>
    public static int RangeInclusive(int[]? range)
    {
        if (range is null)
        {
            return 0;
        }

        return range.Length == 2 ? RangeInclusive(range[0], range[1]) : range[0];
    }

    public static int RangeInclusive(int minInclusive, int maxInclusive) =>
        maxInclusive < int.MaxValue
            ? _source.NextInt(minInclusive, maxInclusive + 1)
            : _source.NextInt(minInclusive - 1, maxInclusive) + 1; // shifted so the top does not overflow

    public static float RangeInclusive(float[]? range) => Range(range);

    public static float RangeInclusive(float minInclusive, float maxInclusive) => Range(minInclusive, maxInclusive);

    public static float Random01() => _source.NextFloat(0f, 1f);

    public static bool RandomBool() => _source.NextValue() > 0.5f;

    /// <summary>True when p is at least a draw in [0, 1]: 1 always, a negative p never.</summary>
    public static bool Chance(float p) => p >= _source.NextValue();

    /// <summary>True when a whole number from 0 to 99 is at most the percent (so 0 still wins once in 100).</summary>
    public static bool ChancePercent(int percent) => _source.NextInt(0, 100) <= percent;

    /// <summary>-1 for no elements, 0 for one (without a draw), else a drawn index.</summary>
    public static int RandomIndex(int count) => count switch
    {
        0 => -1,
        1 => 0,
        _ => _source.NextInt(0, count),
    };

    public static int RandomIndexOf<T>(IReadOnlyCollection<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return RandomIndex(list.Count);
    }

    /// <summary>A drawn element; the list must not be empty.</summary>
    public static T RandomElement<T>(IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list[RandomIndex(list.Count)];
    }

    /// <summary>A drawn element; the array must not be empty.</summary>
    public static T RandomItem<T>(T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return array[RandomIndex(array.Length)];
    }

    /// <summary>One of the enumeration's declared values; a value declared under two names counts twice.</summary>
    public static T RandomEnumValue<T>()
        where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        return Enum.Parse<T>(names[RandomIndex(names.Length)]);
    }

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 RandomInCircle()
    {
        var radius = MathF.Sqrt(_source.NextValue());
        var angle = _source.NextFloat(0f, 2f * Pi);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public static Vector3 RandomInSphere()
    {
        var z = _source.NextFloat(-1f, 1f);
        var angle = _source.NextFloat(0f, 2f * Pi);
        var radius = MathF.Cbrt(_source.NextValue());
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z) * radius;
    }
}
