namespace FruitMerge.Tools.UIBindGen;

/// <summary>The colours, fonts and measures every generated package is laid out with, kept in one place.</summary>
public static class Look
{
    public const string Ink = "#3A2A20";
    public const string OnColour = "#FFFFFF";
    public const string Paper = "#FFF6E8";
    public const string Card = "#FFE2B8";
    public const string Primary = "#FF8A3D";
    public const string Secondary = "#4AA3DF";
    public const string Money = "#3CB371";
    public const string Notice = "#E53935";
    public const string Track = "#00000040";
    public const string Dim = "#000000A0";
    public const string Prompt = "#9A8A7A";

    public const string TitleFont = "baloo";
    public const string BodyFont = "framd";

    public const float BodySize = 28f;
    public const float SmallSize = 24f;
    public const float TitleSize = 40f;

    public const float ScreenWidth = 720f;
    public const float ScreenHeight = 1280f;

    /// <summary>Space kept clear at the screen's edges.</summary>
    public const float ScreenMargin = 40f;

    /// <summary>Space inside a component's edges.</summary>
    public const float Margin = 16f;

    public const float Gap = 16f;

    public const float ButtonWidth = 240f;

    /// <summary>Touch targets are at least 88 tall; buttons a little more.</summary>
    public const float ButtonHeight = 96f;

    public const float TextHeight = 40f;

    /// <summary>Pictures and loaders.</summary>
    public const float IconSize = 80f;
    public const float CaptionHeight = 56f;
}
