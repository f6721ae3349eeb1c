using System.Globalization;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>Joins and formats through shared builders. Main thread only: the builders are not guarded.</summary>
public static class StringCompareUtil
{
    private static readonly StringBuilder FormatBuilder = new();
    private static readonly StringBuilder SpareBuilder = new();

    public static string Format(string format, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        ArgumentNullException.ThrowIfNull(args);
        FormatBuilder.Clear();
        return FormatBuilder.AppendFormat(CultureInfo.InvariantCulture, format, args).ToString();
    }

    public static string Join(string? a, string? b)
    {
        FormatBuilder.Clear();
        return FormatBuilder.Append(a).Append(b).ToString();
    }

    public static string Join(string? a, string? b, string? c)
    {
        FormatBuilder.Clear();
        return FormatBuilder.Append(a).Append(b).Append(c).ToString();
    }

    /// <summary>The spare builder, emptied, for the caller to fill; its content is lost at the next call.</summary>
    public static StringBuilder GetSpareBuilder() => SpareBuilder.Clear();

    public static bool StartsWithOrdinal(string text, string prefix)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(prefix);
        return text.StartsWith(prefix, StringComparison.Ordinal);
    }
}
