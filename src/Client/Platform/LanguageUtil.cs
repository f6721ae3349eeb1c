using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>Chooses the game's language from the device language and the languages the game has texts for.</summary>
public static class LanguageUtil
{
    /// <summary>
    /// Tries, in order: the channel's full language value; its first two "_" parts when it has more than two; the
    /// channel's language code; the default language. Ends with the default language when nothing matches.
    /// </summary>
    public static string GetLanguage(IReadOnlyCollection<string> available)
    {
        ArgumentNullException.ThrowIfNull(available);
        var channel = Channel.current;
        var value = channel?.GetLang() ?? string.Empty;

        var found = Match(value, available);
        if (found is not null)
        {
            return found;
        }

        var parts = value.Split('_');
        if (parts.Length > 2)
        {
            found = Match(parts[0] + "_" + parts[1], available);
            if (found is not null)
            {
                return found;
            }
        }

        found = Match(channel?.GetLanguageCode() ?? string.Empty, available);
        if (found is not null)
        {
            return found;
        }

        var fallback = AppConst.DefaultLanguage;
        return Match(fallback, available) ?? fallback;
    }

    /// <summary>The value ("-" read as "_") when the list holds it, else the list's "@"-marked form of it, else none.</summary>
    public static string? Match(string? value, IReadOnlyCollection<string> available)
    {
        ArgumentNullException.ThrowIfNull(available);
        var name = (value ?? string.Empty).Replace('-', '_');
        if (available.Contains(name))
        {
            LogUtil.LogFormat("[LanguageUtil]GetLanguage Success: {0}", name);
            return name;
        }

        var marked = "@" + name;
        if (available.Contains(marked))
        {
            LogUtil.LogFormat("[LanguageUtil]GetLanguage Success: {0}", marked);
            return marked;
        }

        LogUtil.LogFormat("[LanguageUtil]GetLanguage Failed: {0}", name);
        return null;
    }
}
