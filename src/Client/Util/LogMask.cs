using System.Globalization;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// Hides account secrets before a text reaches a log line: login, session and purchase tokens, passwords, signatures,
/// purchase data, user ids, card and account numbers, e-mail addresses and phone numbers. <see cref="Secret"/> hides
/// one value the caller knows is secret; <see cref="Mask(string?, string[])"/> hides the values of known keys in a JSON
/// or key=value text (also inside a JSON text carried as an escaped string) and every e-mail address in it. Masking
/// takes time in proportion to the text's length, and a text longer than <see cref="MaxLength"/> is cut first.
/// Masking a masked text changes nothing. Safe to call from any thread.
/// </summary>
public static class LogMask
{
    public const string Hidden = "***";

    /// <summary>The longest text masked; the rest of a longer one is dropped, never printed unmasked.</summary>
    public const int MaxLength = 1 << 20;

    // a cut inside a word could leave the start of an address or a bare value behind: back off to its start
    private const int CutBackOff = 320;

    /// <summary>The keys whose values are hidden, compared without regard to case.</summary>
    public static readonly IReadOnlyList<string> SecretKeys =
    [
        "token", "firebase_token", "access_token", "id_token", "refresh_token", "purchaseToken", "dataSignature",
        "signature", "sign", "purchaseData", "uid", "user_id", "userId", "email", "redeem_email", "mobile", "phone", "phone_number",
        "password", "passwd", "pwd", "session", "sessionId", "session_id", "sessionKey", "session_key",
        "card", "cardNo", "card_no", "cardNumber", "card_number", "account", "accountNo", "account_no",
        "accountNumber", "account_number",
    ];

    private static readonly string[] DefaultKeys = [.. SecretKeys];
    private static readonly string DefaultFirstChars = FirstChars(DefaultKeys);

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
    /// address hidden; none gives an empty text. A text longer than <see cref="MaxLength"/> is cut and ends with a
    /// note of how much was cut.
    /// </summary>
    public static string Mask(string? text, params string[] moreKeys)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var length = text.Length > MaxLength ? CutPoint(text) : text.Length;
        var keys = DefaultKeys;
        var firstChars = DefaultFirstChars;
        if (moreKeys is { Length: > 0 })
        {
            keys = [.. DefaultKeys, .. moreKeys.Where(static k => !string.IsNullOrEmpty(k))];
            firstChars = FirstChars(keys);
        }

        var masked = MaskEmails(MaskKeys(text, length, keys, firstChars));
        if (length < text.Length)
        {
            masked += " [line cut: " + (text.Length - length).ToString(CultureInfo.InvariantCulture) + " more characters]";
        }

        return masked;
    }

    private static int CutPoint(string text)
    {
        var cut = MaxLength;
        while (cut > MaxLength - CutBackOff && IsWordChar(text[cut - 1]) && IsWordChar(text[cut]))
        {
            cut--;
        }

        return cut;
    }

    // one pass: at every place a key can begin, each of the four forms is tried; a value is never scanned twice
    private static string MaskKeys(string text, int length, string[] keys, string firstChars)
    {
        StringBuilder? output = null;
        var copied = 0;
        var i = 0;
        while (i < length)
        {
            if (TryMatch(text, length, i, keys, firstChars, out var valueStart, out var valueEnd))
            {
                output ??= new StringBuilder(length);
                output.Append(text, copied, valueStart - copied).Append(MaskValue(text.AsSpan(valueStart, valueEnd - valueStart)));
                copied = valueEnd;
                i = Math.Max(valueEnd, i + 1);
                continue;
            }

            i++;
        }

        if (output is null)
        {
            return length == text.Length ? text : text[..length];
        }

        return output.Append(text, copied, length - copied).ToString();
    }

    // "key":"value", \"key\":\"value\" (a JSON text inside a JSON string), "key":123, key=value and key: value
    private static bool TryMatch(string text, int length, int i, string[] keys, string firstChars, out int valueStart, out int valueEnd)
    {
        valueStart = valueEnd = 0;
        var c = text[i];
        if (c == '"' || (c == '\\' && i + 1 < length && text[i + 1] == '"'))
        {
            var escapedOpen = c == '\\';
            var keyStart = escapedOpen ? i + 2 : i + 1;
            var keyEnd = KeyAt(text, length, keyStart, keys, firstChars);
            if (keyEnd < 0)
            {
                return false;
            }

            var p = keyEnd;
            var escapedClose = p < length && text[p] == '\\';
            if (escapedClose)
            {
                p++;
            }

            if (p >= length || text[p] != '"')
            {
                return false;
            }

            p = SkipSpace(text, length, p + 1);
            if (p >= length || text[p] != ':')
            {
                return false;
            }

            p = SkipSpace(text, length, p + 1);
            if (!escapedOpen && !escapedClose && p < length && text[p] == '"')
            {
                valueStart = p + 1;
                valueEnd = JsonStringEnd(text, length, valueStart);
                return true;
            }

            if (escapedOpen && escapedClose && p + 1 < length && text[p] == '\\' && text[p + 1] == '"')
            {
                valueStart = p + 2;
                valueEnd = EscapedStringEnd(text, length, valueStart);
                return true;
            }

            valueStart = p;
            valueEnd = NumberEnd(text, length, p);
            if (valueEnd > valueStart && text.AsSpan(valueEnd, length - valueEnd).StartsWith(Hidden, StringComparison.Ordinal))
            {
                valueEnd += Hidden.Length;
            }

            return valueEnd > valueStart;
        }

        if (i > 0 && IsBlockedBefore(text[i - 1]))
        {
            return false;
        }

        var end = KeyAt(text, length, i, keys, firstChars);
        if (end < 0)
        {
            return false;
        }

        var q = SkipSpace(text, length, end);
        if (q >= length || (text[q] != '=' && text[q] != ':'))
        {
            return false;
        }

        valueStart = SkipSpace(text, length, q + 1);
        valueEnd = valueStart;
        while (valueEnd < length && !EndsBareValue(text[valueEnd]))
        {
            valueEnd++;
        }

        return valueEnd > valueStart;
    }

    // the end of the key that starts here, or -1
    private static int KeyAt(string text, int length, int start, string[] keys, string firstChars)
    {
        var first = start < length ? char.ToLowerInvariant(text[start]) : '\0';
        if (first == '\0' || !firstChars.Contains(first, StringComparison.Ordinal))
        {
            return -1;
        }

        var rest = text.AsSpan(start, length - start);
        var best = -1;
        foreach (var key in keys)
        {
            // the longest key wins, so "session_id" is not read as "session" followed by "_id"
            if (key.Length > best && char.ToLowerInvariant(key[0]) == first && rest.StartsWith(key, StringComparison.OrdinalIgnoreCase))
            {
                best = key.Length;
            }
        }

        return best < 0 ? -1 : start + best;
    }

    // up to the closing quote, past escaped characters; an unclosed string runs to the end
    private static int JsonStringEnd(string text, int length, int p)
    {
        while (p < length)
        {
            var c = text[p];
            if (c == '"')
            {
                return p;
            }

            p += c == '\\' ? 2 : 1;
        }

        return length;
    }

    private static int EscapedStringEnd(string text, int length, int p)
    {
        var end = text.IndexOf("\\\"", p, length - p, StringComparison.Ordinal);
        return end < 0 ? length : end;
    }

    private static int NumberEnd(string text, int length, int p)
    {
        var start = p;
        if (p < length && text[p] == '-')
        {
            p++;
        }

        if (p >= length || !char.IsAsciiDigit(text[p]))
        {
            return start;
        }

        while (p < length && (char.IsAsciiDigit(text[p]) || text[p] == '.'))
        {
            p++;
        }

        return p;
    }

    private static int SkipSpace(string text, int length, int p)
    {
        while (p < length && char.IsWhiteSpace(text[p]))
        {
            p++;
        }

        return p;
    }

    // a value a mask made already stays as it is
    private static string MaskValue(ReadOnlySpan<char> value)
    {
        if (value.EndsWith(Hidden, StringComparison.Ordinal) && value.Length <= 2 + Hidden.Length)
        {
            return value.ToString();
        }

        return Secret(value.ToString());
    }

    private static string MaskEmails(string text)
    {
        StringBuilder? output = null;
        var copied = 0;
        var userStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (IsUserChar(c))
            {
                continue;
            }

            if (c == '@' && userStart < i)
            {
                var end = AddressEnd(text, i + 1);
                if (end > 0)
                {
                    output ??= new StringBuilder(text.Length);
                    output.Append(text, copied, userStart - copied)
                        .Append(Secret(text[userStart..i])).Append('@').Append(Hidden);
                    copied = end;
                    i = end - 1;
                    userStart = end;
                    continue;
                }
            }

            userStart = i + 1;
        }

        return output is null ? text : output.Append(text, copied, text.Length - copied).ToString();
    }

    // the end of a host name of dotted labels whose last label begins with two letters, or -1
    private static int AddressEnd(string text, int p)
    {
        var end = -1;
        var labelStart = p;
        var labels = 0;
        while (true)
        {
            var q = labelStart;
            while (q < text.Length && (char.IsAsciiLetterOrDigit(text[q]) || text[q] == '-'))
            {
                q++;
            }

            if (q == labelStart)
            {
                return end;
            }

            if (labels > 0 && q - labelStart >= 2 && char.IsAsciiLetter(text[labelStart]) && char.IsAsciiLetter(text[labelStart + 1]))
            {
                end = q;
            }

            labels++;
            if (q >= text.Length || text[q] != '.')
            {
                return end;
            }

            labelStart = q + 1;
        }
    }

    private static bool IsUserChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '%' or '+' or '-';

    private static bool IsWordChar(char c) => IsUserChar(c) || c == '@';

    // a bare key must start a word, and a quoted one is read by the quoted forms
    private static bool IsBlockedBefore(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '"' or '\\';

    private static bool EndsBareValue(char c) => char.IsWhiteSpace(c) || c is ',' or ';' or '&' or '"' or '}' or ']';

    private static string FirstChars(string[] keys) =>
        new([.. keys.Select(static k => char.ToLowerInvariant(k[0])).Distinct()]);
}
