using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>Tests texts against a list of words and masks the words found, filed by their first character.</summary>
public sealed class WordListFilter
{
    private readonly Dictionary<char, List<string>> _words = [];

    public WordListFilter(IEnumerable<string?> words)
    {
        Build(words);
    }

    /// <summary>Replaces the list. Words are trimmed; empty ones are skipped and each word is kept once, in first-seen order.</summary>
    public void Build(IEnumerable<string?> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        _words.Clear();
        foreach (var raw in words)
        {
            var word = raw?.Trim();
            if (string.IsNullOrEmpty(word))
            {
                continue;
            }

            if (!_words.TryGetValue(word[0], out var list))
            {
                list = [];
                _words.Add(word[0], list);
            }

            if (!list.Contains(word, StringComparer.Ordinal))
            {
                list.Add(word);
            }
        }
    }

    /// <summary>False when the text holds any listed word anywhere; an empty or missing text is clean.</summary>
    public bool IsClean(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        HashSet<char>? seen = null;
        foreach (var c in text)
        {
            if (!_words.TryGetValue(c, out var list) || !(seen ??= []).Add(c))
            {
                continue;
            }

            foreach (var word in list)
            {
                if (text.Contains(word, StringComparison.Ordinal))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Replaces each listed word with as many "*" as it has characters, scanning from the front; the first listed
    /// word that fits at a position wins. A text with nothing to replace is returned as the same object.
    /// </summary>
    public string Mask(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        StringBuilder? masked = null;
        var copied = 0;
        var i = 0;
        while (i < text.Length)
        {
            var word = MatchAt(text, i);
            if (word is null)
            {
                i++;
                continue;
            }

            masked ??= new StringBuilder(text.Length);
            masked.Append(text, copied, i - copied).Append('*', word.Length);
            i += word.Length;
            copied = i;
        }

        if (masked is null)
        {
            return text;
        }

        return masked.Append(text, copied, text.Length - copied).ToString();
    }

    private string? MatchAt(string text, int index)
    {
        if (!_words.TryGetValue(text[index], out var list))
        {
            return null;
        }

        foreach (var word in list)
        {
            if (text.AsSpan(index).StartsWith(word, StringComparison.Ordinal))
            {
                return word;
            }
        }

        return null;
    }
}
