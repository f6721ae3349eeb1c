using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Consts;

/// <summary>The colours the screens share, parsed from their HTML texts by <see cref="Init"/> when the application is enabled.</summary>
public static class UIColors
{
    public const string WhiteText = "#FFFFFFFF";
    public const string HalfWhiteText = "#FFFFFF80";
    public const string BlackText = "#000000FF";
    public const string RedText = "#ff4348";
    public const string GreenText = "#7dfc46";
    public const string BlueText = "#27bbe5FF";

    public static Color White { get; private set; } = Color.White;

    public static Color HalfWhite { get; private set; } = Color.White;

    public static Color Black { get; private set; } = Color.White;

    public static Color Red { get; private set; } = Color.White;

    public static Color Green { get; private set; } = Color.White;

    public static Color Blue { get; private set; } = Color.White;

    public static void Init()
    {
        White = Parse(WhiteText);
        HalfWhite = Parse(HalfWhiteText);
        Black = Parse(BlackText);
        Red = Parse(RedText);
        Green = Parse(GreenText);
        Blue = Parse(BlueText);
    }

    /// <summary>The colour of an HTML text ("#RRGGBB" is opaque); white, logged, for a text that does not parse.</summary>
    public static Color Parse(string? html)
    {
        if (Color.TryParseHex(html, out var color))
        {
            return color;
        }

        LogUtil.LogErrorFormat("[ColorConst]Parse Html String Fairly: {0}", html);
        return Color.White;
    }
}
