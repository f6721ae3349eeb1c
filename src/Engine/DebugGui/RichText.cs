/*
 * Strip copies the text character by character and jumps over each span between '<' and '>' that
 * TryTag accepts as a tag. TryTag also fills in the colour and size, which stay null when no tag
 * gives a usable one. Unknown tags such as "<u>" remain in the result as plain text.
 */
using System.Text;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.DebugGui;

/// <summary>The few rich-text tags the debug GUI reads: &lt;b&gt;, &lt;i&gt;, &lt;size=n&gt; and &lt;color=...&gt;.
/// Tags are dropped from the drawn text; the first colour and size found apply to the whole label.</summary>
public static class RichText
{
    private static readonly string[] Known = ["b", "i", "size", "color"];

    public static string Strip(string text, out Color? color, out float? size)
    {
        color = null;
        size = null;
        if (string.IsNullOrEmpty(text) || !text.Contains('<', StringComparison.Ordinal))
        {
            return text ?? string.Empty;
        }

        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            // With no later '>' the search gives -1 and the '<' is copied as text. For "<b>Hi",
            // end is 2, the tag is "b" and reading goes on at 3.
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && TryTag(text.AsSpan(i + 1, end - i - 1), ref color, ref size))
            {
                i = end + 1;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        return sb.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref Color? color, ref float? size)
    {
        if (tag.StartsWith("/"))
        {
            tag = tag[1..];
        }

        var eq = tag.IndexOf('=');
        var name = eq < 0 ? tag : tag[..eq];
        var known = false;
        foreach (var k in Known)
        {
            known |= name.SequenceEqual(k);
        }

        // Closing tags and those without a value end here, dropped only when the name is known.
        if (!known || eq < 0)
        {
            return known;
        }

        var value = tag[(eq + 1)..].ToString();
        // A colour that fails to parse leaves null, so a later tag can still set it.
        if (name.SequenceEqual("color") && color is null)
        {
            color = ParseColor(value);
        }
        else if (name.SequenceEqual("size") && size is null
            && float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s))
        {
            size = s;
        }

        return true;
    }

    /// <summary>
    /// Names match in lower case only; other values are tried as hex.
    /// </summary>
    private static Color? ParseColor(string value) => value switch
    {
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "yellow" => Color.Yellow,
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParseHex(value, out var c) ? c : null,
    };
}
