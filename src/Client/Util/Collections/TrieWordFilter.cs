namespace FruitMerge.Client.Util.Collections;

/// <summary>
/// Finds and stars out words in a text. At each place the shortest word starting there counts; after a match the
/// scan goes on at the next place, so overlapping words are starred too.
/// </summary>
public sealed class TrieWordFilter
{
    private readonly TrieNode _root = new('R');

    public TrieWordFilter(string[]? content)
    {
        if (content is null)
        {
            return;
        }

        foreach (var word in content)
        {
            if (string.IsNullOrEmpty(word))
            {
                continue;
            }

            var node = _root;
            foreach (var unit in word)
            {
                var next = node.Child(unit);
                if (next is null)
                {
                    next = new TrieNode(unit);
                    node.children.Add(next);
                }

                node = next;
            }

            node.flag = 1;
        }
    }

    public bool Contains(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        for (var start = 0; start < text.Length; start++)
        {
            if (MatchAt(text, start) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text with every unit of every word occurrence replaced by "*".</summary>
    public string Replace(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }

        char[]? copy = null;
        for (var start = 0; start < text.Length; start++)
        {
            var length = MatchAt(text, start);
            if (length > 0)
            {
                copy ??= text.ToCharArray();
                Array.Fill(copy, '*', start, length);
            }
        }

        return copy is null ? text : new string(copy);
    }

    // length of the shortest word starting at start, 0 for none; every start is tried, also near the end of the text
    private int MatchAt(string text, int start)
    {
        var node = _root;
        for (var i = start; i < text.Length; i++)
        {
            node = node.Child(text[i]);
            if (node is null)
            {
                return 0;
            }

            if (node.flag == 1)
            {
                return i - start + 1;
            }
        }

        return 0;
    }
}
