using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace FruitMerge.Client.Util;

/// <summary>
/// Hides account secrets before a text reaches a log line: login and purchase tokens, signatures, purchase data, user
/// ids, e-mail addresses and phone numbers. <see cref="Secret"/> hides one value the caller knows is secret;
/// <see cref="Mask(string?, string[])"/> hides the values of known keys in a JSON or key=value text (also inside a
/// JSON text carried as an escaped string) and every e-mail address in it. Safe to call from any thread.
/// </summary>
public static partial class LogMask
{
    public const string Hidden = "***";

    private static readonly ConcurrentDictionary<string, Regex> Patterns = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The keys whose values are hidden, compared without regard to case.</summary>
    public static readonly IReadOnlyList<string> SecretKeys =
    [
        "token", "firebase_token", "access_token", "id_token", "purchaseToken", "dataSignature", "signature",
        "purchaseData", "uid", "user_id", "userId", "email", "redeem_email", "mobile", "phone",
    ];

    /// <summary>Empty for an empty value; else at most the first two characters of a longer value, then "***".</summary>
    public static string Secret(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return string.Empty;
        }

        return value.Length > 6 ? string.Concat(value.AsSpan(0, 2), Hidden) : Hidden;
    }

    /// <summary>
    /// The text with the values of <see cref="SecretKeys"/> and of <paramref name="moreKeys"/> hidden, and every e-mail
    /// address hidden; none gives an empty text.
    /// </summary>
    public static string Mask(string? text, params string[] moreKeys)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var masked = MaskKeys(text, SecretKeys);
        if (moreKeys is { Length: > 0 })
        {
            masked = MaskKeys(masked, moreKeys);
        }

        return EmailPattern().Replace(masked, static m => Secret(m.Groups["user"].Value) + "@" + Hidden);
    }

    private static string MaskKeys(string text, IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (text.Contains(key, StringComparison.OrdinalIgnoreCase))
            {
                text = KeyValuePattern(key).Replace(text, static m =>
                    m.Groups["head"].Value + Secret(m.Groups["value"].Value) + m.Groups["tail"].Value);
            }
        }

        return text;
    }

    // "key":"value", \"key\":\"value\" (a JSON text inside a JSON string), "key":123, key=value and key: value
    private static Regex KeyValuePattern(string key) => Patterns.GetOrAdd(key, static k =>
    {
        var name = Regex.Escape(k);
        return new Regex(
            "(?<head>\"" + name + "\"\\s*:\\s*\")(?<value>(?:\\\\.|[^\"\\\\])*)(?<tail>\")"
            + "|(?<head>\\\\\"" + name + "\\\\\"\\s*:\\s*\\\\\")(?<value>.*?)(?<tail>\\\\\")"
            + "|(?<head>\\\\?\"" + name + "\\\\?\"\\s*:\\s*)(?<value>-?[0-9][0-9.]*)(?<tail>)"
            + "|(?<head>(?<![A-Za-z0-9_\"\\\\])" + name + "\\s*[=:]\\s*)(?<value>[^\\s,;&\"}\\]]+)(?<tail>)",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    });

    [GeneratedRegex("(?<user>[A-Za-z0-9._%+-]+)@[A-Za-z0-9-]+(?:\\.[A-Za-z0-9-]+)*\\.[A-Za-z]{2,}", RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
