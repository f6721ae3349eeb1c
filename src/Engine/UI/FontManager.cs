using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Fonts by name and alias for text fields. A name already registered keeps its font. A name of the form
/// "ui://..." is a font item of a loaded package.
/// </summary>
public static class FontManager
{
    private static readonly Dictionary<string, Font> Fonts = new(StringComparer.Ordinal);
    /// <summary>The font asked for the glyphs a font found here lacks (the CJK font), given to every font without a
    /// fallback of its own as it is looked up.</summary>
    public static Font? fallbackFont { get; set; }

    /// <summary>Registers the font under its own name and, when given, under <paramref name="alias"/>.</summary>
    public static void RegisterFont(Font font, string? alias = null)
    {
        ArgumentNullException.ThrowIfNull(font);
        Fonts.TryAdd(font.Name, font);
        if (!string.IsNullOrEmpty(alias))
        {
            Fonts.TryAdd(alias, font);
        }
    }

    public static void UnregisterFont(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        foreach (var key in Fonts.Where(kv => ReferenceEquals(kv.Value, font)).Select(kv => kv.Key).ToList())
        {
            Fonts.Remove(key);
        }
    }

    /// <summary>The font of that name or alias, a package font for a "ui://" URL, or null.</summary>
    public static Font? GetFont(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (Fonts.TryGetValue(name, out var f))
        {
            return f.IsDestroyed ? null : WithFallback(f);
        }

        if (name.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal)
            && UIPackage.GetItemByURL(name) is { type: PackageItemType.Font } item)
        {
            return item.font is { } pf ? WithFallback(pf) : null;
        }

        return null;
    }

    /// <summary>Forgets every font and the fallback (a restart registers them again).</summary>
    public static void Clear()
    {
        Fonts.Clear();
        fallbackFont = null;
    }

    private static Font WithFallback(Font f)
    {
        if (fallbackFont is { IsDestroyed: false } fb && f.Fallback is null && !ReferenceEquals(f, fb))
        {
            f.Fallback = fb;
        }

        return f;
    }
}
