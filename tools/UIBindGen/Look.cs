namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// The look every generated package is laid out with, kept in one place ("Orchard candy", described in
/// docs/look.md): warm paper panels on a sunny gradient, candy buttons with a lip, rounded type, outlined icons.
/// </summary>
public static class Look
{
    // ink on paper, card and ground is 8:1 or more; white titles on every button colour 3.3:1 or more (large bold text)
    public const string Ink = "#3A2A20";
    public const string OnColour = "#FFFFFF";
    public const string Paper = "#FFF8EC";
    public const string Card = "#FFE6C2";
    public const string Primary = "#E8641B";
    public const string Secondary = "#1F78BE";
    public const string Money = "#1E8C4E";
    public const string Danger = "#C93A32";
    public const string Special = "#7A4CC4";
    public const string Track = "#6B4A3650";
    public const string Dim = "#1A0F0AA8";
    public const string Prompt = "#8A7A6A";

    /// <summary>The screens' ground, top to bottom.</summary>
    public const string GroundTop = "#FFE7A8";
    public const string GroundBottom = "#FFB77A";

    /// <summary>The dark edge drawn round the titles on coloured buttons.</summary>
    public const string TitleStroke = "#00000050";

    /// <summary>Button styles: fill and title colour. "primary" is the one main action of a screen.</summary>
    public static IReadOnlyDictionary<string, (string Fill, string Title)> ButtonStyles { get; } = new Dictionary<string, (string, string)>(StringComparer.Ordinal)
    {
        ["primary"] = (Primary, OnColour),
        ["secondary"] = (Secondary, OnColour),
        ["money"] = (Money, OnColour),
        ["danger"] = (Danger, OnColour),
        ["special"] = (Special, OnColour),
        ["quiet"] = ("#FFFFFF", Ink),

        // a touch area over the game: nothing drawn
        ["clear"] = ("#FFFFFF00", Ink),
    };

    // type scale: rounded Comfortaa ("baloo") for titles, buttons and numbers; Open Sans ("framd") for reading text;
    // Bebas Neue ("Impact") for big counters
    public const string TitleFont = "baloo";
    public const string BodyFont = "framd";
    public const string CounterFont = "Impact";

    public const float SmallSize = 24f;
    public const float BodySize = 28f;
    public const float ButtonSize = 32f;
    public const float TitleSize = 44f;
    public const float CounterSize = 64f;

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
    public const float CaptionHeight = 64f;
}
