using System.Globalization;

namespace FruitMerge.Client.Util;

/// <summary>
/// Turns configuration cells and stored texts into values without failing: a text that does not parse gives the
/// type's zero (or false). Numbers are read with the invariant culture, so "1.5" means the same on every machine.
/// </summary>
public static class ValueConverter
{
    /// <summary>The only texts that read as true.</summary>
    public static readonly IReadOnlyList<string> TrueTexts = ["True", "true", "TRUE", "1"];

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static float ParseFloat(string? text) => float.TryParse(text, FloatStyle, Invariant, out var v) ? v : 0f;

    public static double ParseDouble(string? text) => double.TryParse(text, FloatStyle, Invariant, out var v) ? v : 0d;

    public static byte ParseByte(string? text) => byte.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : (byte)0;

    public static sbyte ParseSByte(string? text) => sbyte.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : (sbyte)0;

    public static short ParseShort(string? text) => short.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : (short)0;

    public static ushort ParseUShort(string? text) => ushort.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : (ushort)0;

    public static int ParseInt(string? text) => int.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : 0;

    public static uint ParseUInt(string? text) => uint.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : 0u;

    public static long ParseLong(string? text) => long.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : 0L;

    public static ulong ParseULong(string? text) => ulong.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : 0UL;

    /// <summary>True for exactly "True", "true", "TRUE" or "1"; everything else (spaces included) is false.</summary>
    public static bool ParseBool(string? text) => text is "True" or "true" or "TRUE" or "1";

    /// <summary>
    /// A list cell: a leading "[" drops every "[", then a trailing "]" drops every "]"; the rest is split at ","
    /// and each piece trimmed ("[a, b ,c]" gives a, b, c; "a,,b" keeps the empty middle piece).
    /// </summary>
    public static List<string> ParseArray(string? text)
    {
        if (text is null)
        {
            LogUtil.LogError("[ValueConverter]ParseArray: no text");
            return [];
        }

        if (text.StartsWith('['))
        {
            text = text.Replace("[", string.Empty, StringComparison.Ordinal);
        }

        if (text.EndsWith(']'))
        {
            text = text.Replace("]", string.Empty, StringComparison.Ordinal);
        }

        var pieces = text.Split(',');
        var result = new List<string>(pieces.Length);
        foreach (var piece in pieces)
        {
            result.Add(piece.Trim());
        }

        return result;
    }

    /// <summary>A list-of-lists cell, "[1,2][3,4]": the first character dropped, split at "[", each piece a list without its "]".</summary>
    public static List<List<string>> ParseArray2(string? text)
    {
        if (text is null)
        {
            LogUtil.LogError("[ValueConverter]ParseArray2: no text");
            return [];
        }

        var result = new List<List<string>>();
        if (text.Length == 0)
        {
            return result;
        }

        foreach (var piece in text[1..].Split('['))
        {
            result.Add(ParseArray(piece.Replace("]", string.Empty, StringComparison.Ordinal)));
        }

        return result;
    }

    /// <summary>
    /// A map cell, "{a,1}{b,2}": the first character dropped, split at "{", each piece a list whose first two items
    /// are key and value. A piece with fewer than two items, or a repeated key, is logged and skipped (the first
    /// value of a key stays).
    /// </summary>
    public static Dictionary<string, string> ParseDictionary(string? text)
    {
        var result = new Dictionary<string, string>();
        if (text is null)
        {
            LogUtil.LogError("[ValueConverter]ParseDictionary: no text");
            return result;
        }

        if (text.Length == 0)
        {
            return result;
        }

        foreach (var piece in text[1..].Split('{'))
        {
            var items = ParseArray(piece.Replace("}", string.Empty, StringComparison.Ordinal));
            if (items.Count < 2)
            {
                LogUtil.LogErrorFormat("[ValueConverter]ParseDictionary: entry \"{0}\" of \"{1}\" has no key and value", piece, text);
                continue;
            }

            if (!result.TryAdd(items[0], items[1]))
            {
                LogUtil.LogErrorFormat("[ValueConverter]ParseDictionary: key \"{0}\" repeats in \"{1}\"", items[0], text);
            }
        }

        return result;
    }

    /// <summary>The text read as the named type ("string", "bool", "byte" ... "double", lower case); none for any other name.</summary>
    public static object? ParseTyped(string? text, string? typeName) => typeName switch
    {
        "string" => text,
        "bool" => ParseBool(text),
        "byte" => ParseByte(text),
        "sbyte" => ParseSByte(text),
        "short" => ParseShort(text),
        "ushort" => ParseUShort(text),
        "int" => ParseInt(text),
        "uint" => ParseUInt(text),
        "long" => ParseLong(text),
        "ulong" => ParseULong(text),
        "float" => ParseFloat(text),
        "double" => ParseDouble(text),
        _ => null,
    };

    public static bool StartsWithOrdinal(string? text, string? prefix) =>
        text is not null && prefix is not null && text.StartsWith(prefix, StringComparison.Ordinal);
}
