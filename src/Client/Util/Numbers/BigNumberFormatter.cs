using System.Collections.ObjectModel;
using System.Globalization;

namespace FruitMerge.Client.Util.Numbers;

/// <summary>
/// Large numbers with a unit suffix per power of 1000: "K", "M", "B", "T", then "aa", "ab", ... . No space between
/// the number and its unit. Numbers are written with the invariant culture. A value that is not finite is written
/// as "Infinity", "-Infinity" or "NaN" without a unit, and logged as an error.
/// </summary>
public static class BigNumberFormatter
{
    /// <summary>Index of the last unit; larger powers keep it.</summary>
    public const int LastUnit = 106;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The unit of each power of 1000; index 0 is no unit. 107 entries: the c- and d-runs end at "y".</summary>
    public static IReadOnlyList<string> UnitSuffixes { get; } = BuildUnitSuffixes();

    /// <summary>Up to 3 digits as a whole number ("f0"); above, scaled to its unit with <paramref name="decimals"/> decimals: 1500 gives 1.50K.</summary>
    public static string Format(double x, int decimals)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        if (!double.IsFinite(x))
        {
            return NotFinite(x, nameof(Format));
        }

        var m = CountDigits(x);
        if (m <= 3)
        {
            return x.ToString("f0", Invariant);
        }

        var j = Unit(m, 3);
        return (x / Math.Pow(1000, j)).ToString("f" + decimals.ToString(Invariant), Invariant) + UnitSuffixes[j];
    }

    /// <summary>As <see cref="Format"/>, the number part cut toward zero to a whole number: 1999 gives 1K.</summary>
    public static string FormatWhole(double x)
    {
        if (!double.IsFinite(x))
        {
            return NotFinite(x, nameof(FormatWhole));
        }

        var m = CountDigits(x);
        var j = m <= 3 ? 0 : Unit(m, 3);
        var whole = Math.Truncate(x / Math.Pow(1000, j));

        // truncated rather than cast to int, so that large negative values keep their digits
        return (whole == 0 ? "0" : whole.ToString("F0", Invariant)) + UnitSuffixes[j];
    }

    public static string FormatGrouped(int x) => FormatGrouped((long)x);

    /// <summary>Up to 7 digits in full; above, rounded up to 4 to 6 digits of its unit; grouped with ",": 1000001 gives 1,001K.</summary>
    public static string FormatGrouped(long x)
    {
        var m = CountDigits(x);
        if (x < 2 || m <= 6)
        {
            return Group(x.ToString(Invariant), ",");
        }

        var j = Math.Min(LastUnit, ((m - 1) / 3) - 1);
        var scaled = MathF.Ceiling((float)x / (float)Math.Pow(10, 3 * j));
        return Group(((long)scaled).ToString(Invariant), ",") + UnitSuffixes[j];
    }

    /// <summary>Up to 7 digits in full; above, scaled to its unit; whole numbers grouped by <paramref name="separator"/>: 12345678 and "." give 12.346K.</summary>
    public static string FormatWithSeparator(double x, string separator)
    {
        ArgumentNullException.ThrowIfNull(separator);
        if (!double.IsFinite(x))
        {
            return NotFinite(x, nameof(FormatWithSeparator));
        }

        var m = CountDigits(x);
        if (m <= 7)
        {
            return Group(x.ToString("f0", Invariant), separator);
        }

        var j = Unit(m, 7);
        return Group((x / Math.Pow(1000, j)).ToString("f0", Invariant), separator) + UnitSuffixes[j];
    }

    /// <summary>
    /// How many divisions by 10 <paramref name="x"/> takes until it is no longer above 1: its digits before the
    /// point, one less for an exact power of ten (1000 gives 3, 1001 gives 4); 0 for 1 and below and for NaN,
    /// <see cref="int.MaxValue"/> for positive infinity.
    /// </summary>
    public static int CountDigits(double x)
    {
        if (double.IsPositiveInfinity(x))
        {
            return int.MaxValue;
        }

        var count = 0;
        while (x > 1)
        {
            x /= 10;
            count++;
        }

        return count;
    }

    /// <summary>Puts <paramref name="separator"/> between groups of three digits from the right; a leading "-" stays in front.</summary>
    internal static string Group(string digits, string separator)
    {
        var start = digits.StartsWith('-') ? 1 : 0;
        var count = digits.Length - start;
        if (count <= 3 || separator.Length == 0)
        {
            return digits;
        }

        var builder = new System.Text.StringBuilder(digits.Length + ((count - 1) / 3 * separator.Length));
        builder.Append(digits, 0, start);
        var head = count % 3 == 0 ? 3 : count % 3;
        builder.Append(digits, start, head);
        for (var i = start + head; i < digits.Length; i += 3)
        {
            builder.Append(separator).Append(digits, i, 3);
        }

        return builder.ToString();
    }

    // ceil((m - from) / 3), at least 1, for m > from
    private static int Unit(int m, int from) => Math.Min(LastUnit, Math.Max(1, (m - from + 2) / 3));

    private static string NotFinite(double x, string operation)
    {
        var text = x.ToString(Invariant);
        LogUtil.LogError($"[BigNumberFormatter]{operation}: not a finite number ({text})");
        return text;
    }

    private static ReadOnlyCollection<string> BuildUnitSuffixes()
    {
        var units = new List<string>(LastUnit + 1) { "", "K", "M", "B", "T" };
        foreach (var (first, lastSecond) in new[] { ('a', 'z'), ('b', 'z'), ('c', 'y'), ('d', 'y') })
        {
            for (var second = 'a'; second <= lastSecond; second++)
            {
                units.Add(string.Concat(first.ToString(), second.ToString()));
            }
        }

        // the shipped table has "aj " with a trailing space; shown texts keep it
        units[14] = "aj ";
        return units.AsReadOnly();
    }
}
