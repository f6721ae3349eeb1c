using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>Reading description values that the package check has already passed; anything else falls back to the default.</summary>
internal static class DescParse
{
    public static Color Color(string? text, Color fallback) =>
        text is not null && Rendering.Color.TryParseHex(text, out var c) ? c : fallback;

    public static bool TryColor(string? text) => text is null || Rendering.Color.TryParseHex(text, out _);

    public static T Enum<T>(string? text, T fallback)
        where T : struct, System.Enum =>
        text is not null && TryEnum<T>(text, out var v) ? v : fallback;

    /// <summary>Names as written ("ScaleFree", "Left_Left") or in lower case ("scalefree"); numbers are refused.</summary>
    public static bool TryEnum<T>(string text, out T value)
        where T : struct, System.Enum
    {
        value = default;
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-')
        {
            return false;
        }

        return System.Enum.TryParse(text, ignoreCase: true, out value) && System.Enum.IsDefined(value);
    }

    public static Vector2 Pair(float[]? v, Vector2 fallback) => v is { Length: 2 } ? new Vector2(v[0], v[1]) : fallback;

    public static bool IsPair(float[]? v) => v is null || (v.Length == 2 && float.IsFinite(v[0]) && float.IsFinite(v[1]));
}
