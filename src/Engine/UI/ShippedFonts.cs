using FruitMerge.Engine.Content;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The free fonts shipped in the content folder under the names the screens ask for, with one CJK font that every
/// other font falls back to, so Chinese and Latin text draw on a machine with no font installed.
/// </summary>
public static class ShippedFonts
{
    /// <summary>The name the CJK font is registered under.</summary>
    public const string CjkAlias = "cjk";

    public const string CjkPath = "Fonts/DroidSansFallback";

    /// <summary>Alias and content path of each shipped font; the first is the default.</summary>
    public static IReadOnlyList<(string Alias, string Path)> Aliases { get; } =
    [
        ("baloo", "Fonts/Comfortaa-Bold"),
        ("framd", "Fonts/OpenSans-Regular"),
        ("comic", "Fonts/ComicNeue-Bold"),
        ("Impact", "Fonts/BebasNeue-Bold"),
    ];

    /// <summary>Registers the CJK font as the fallback of every font and the aliases, and makes the first alias the
    /// default when none is set. A font that cannot be loaded is logged and the others still register.
    /// Returns how many aliases were registered.</summary>
    public static int Register(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var cjk = content.TryLoad<Font>(CjkPath);
        if (cjk is not null)
        {
            FontManager.RegisterFont(cjk, CjkAlias);
            FontManager.fallbackFont = cjk;
        }

        var registered = 0;
        foreach (var (alias, path) in Aliases)
        {
            if (content.TryLoad<Font>(path) is not { } font)
            {
                EngineLog.Error($"[ShippedFonts]font {alias} ({path}) is not registered");
                continue;
            }

            FontManager.RegisterFont(font, alias);
            registered++;
        }

        if (string.IsNullOrEmpty(UIConfig.defaultFont) && registered > 0)
        {
            UIConfig.defaultFont = Aliases.First(a => FontManager.GetFont(a.Alias) is not null).Alias;
        }

        return registered;
    }
}
