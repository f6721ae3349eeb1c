using System.Globalization;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Consts;

/// <summary>Colours to and from their text forms.</summary>
public static class ColorConst
{
    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; a text that is no colour is logged and leaves what the parser left.</summary>
    public static bool ParseHtmlColor(string? text, out Color color)
    {
        if (Color.TryParseHex(text, out color))
        {
            return true;
        }

        LogUtil.LogErrorFormat("[ColorConst]Parse Html String Fairly: {0}", text);
        return false;
    }

    /// <summary>Eight upper-case hex digits RRGGBBAA, no "#"; each channel × 255 rounded half to even.</summary>
    public static string ColorToHex(Color color) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:X2}{1:X2}{2:X2}{3:X2}",
            ToByte(color.R),
            ToByte(color.G),
            ToByte(color.B),
            ToByte(color.A));

    /// <summary>
    /// The colour of a text that starts with eight hex digits RRGGBBAA (no "#"). Anything else is logged and gives
    /// a transparent black, so a bad table value cannot stop the caller.
    /// </summary>
    public static Color HexToColor(string? text)
    {
        if (text is null || text.Length < 8
            || !byte.TryParse(text.AsSpan(0, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(text.AsSpan(2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(text.AsSpan(4, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b)
            || !byte.TryParse(text.AsSpan(6, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var a))
        {
            LogUtil.LogErrorFormat("[ColorConst]HexToColor not a RRGGBBAA text: {0}", text);
            return Color.Clear;
        }

        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    private static int ToByte(float channel) => (int)Math.Round(channel * 255d, MidpointRounding.ToEven);
}
