/*
 * Turns marked-up text into a list of styled runs in a single pass from left to right. Plain
 * characters gather in a buffer; a recognised tag first flushes the buffer as a run in the style
 * so far, then changes the colour stack, the size stack or the bold depth, or adds an image run.
 * When a complete tag is not recognised, only its opening bracket is taken as text and the scan
 * goes on from the next character. HTML images are read by TryHtmlImage, which hands their sizes
 * to TryLength. Parsing state is local to each call.
 */
using System.Globalization;
using System.Text;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The markup of rich text: [color=#RRGGBB]…[/color] (or #RRGGBBAA), [size=N]…[/size], [b]…[/b],
/// [img]ui://…[/img] and the HTML form &lt;img src='ui://…' width='70%' height='40'/&gt; (sizes in pixels or
/// percent of the picture's own, quotes optional; one size alone keeps the picture's shape). Tags nest; one left
/// open ends with the text. "[[" is a plain "[" and "&lt;&lt;" a plain "&lt;". Anything else in brackets, other
/// "&lt;" tags, a closing tag with nothing open and a malformed tag (logged) are shown as they are written.
/// </summary>
public static class UBBParser
{
    private const float MaxSize = 500f;
    private const float MaxImagePixels = 4096f;
    private const float MaxImagePercent = 1000f;

    /// <summary>
    /// The text as rich text shows it literally: every "[" and "&lt;" doubled. Text from the server or the player
    /// goes through this before it is put into markup.
    /// </summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text)
        ? string.Empty
        : text.Replace("[", "[[", StringComparison.Ordinal).Replace("<", "<<", StringComparison.Ordinal);

    /// <summary>The runs of <paramref name="text"/>, in order; neighbours of the same style are merged.</summary>
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }

        // The last entry is the style in force and closing a tag brings back the one before: red
        // a, green b inside it, then c gives a red, b green, c red. Colour, size and bold are
        // tracked apart, so tags of different kinds may cross.
        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var buf = new StringBuilder();

        // Must run before any change of style or any image, because the buffered text belongs to
        // the style that held while it was read. An empty buffer adds no run, so "[b][/b]" leaves
        // nothing.
        void Flush()
        {
            if (buf.Length == 0)
            {
                return;
            }

            var run = new RichTextRun(
                buf.ToString(),
                colors.Count > 0 ? colors[^1] : null,
                sizes.Count > 0 ? sizes[^1] : null,
                bold > 0);
            buf.Clear();
            // Giving the last run the new text makes the equality test compare everything but the
            // text. "[b]a[/b][b]b[/b]" thus ends as one bold run "ab". Image runs are excluded, so
            // text on either side of a picture stays apart.
            if (runs.Count > 0 && runs[^1] is { ImageUrl: null } last && last with { Text = run.Text } == run)
            {
                runs[^1] = last with { Text = last.Text + run.Text };
            }
            else
            {
                runs.Add(run);
            }
        }

        // Returns false when no such tag is open, which makes the caller show the closing tag as
        // text.
        bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0)
            {
                return false;
            }

            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<')
            {
                // Tested before the image form, so "<<img" comes out as a literal "<img" and is
                // not read as a picture.
                if (i + 1 < text.Length && text[i + 1] == '<')
                {
                    buf.Append('<');
                    i += 2;
                    continue;
                }

                if (IsHtmlImage(text, i) && TryHtmlImage(text, i, out var image, out var after))
                {
                    Flush();
                    runs.Add(image);
                    i = after;
                    continue;
                }

                buf.Append('<');
                i++;
                continue;
            }

            if (ch != '[')
            {
                buf.Append(ch);
                i++;
                continue;
            }

            // Both brackets are consumed at once, so "[[b]" shows "[b]": the second "[" cannot
            // open a tag, and "]" on its own is plain text.
            if (i + 1 < text.Length && text[i + 1] == '[')
            {
                buf.Append('[');
                i += 2;
                continue;
            }

            // With no "]" ahead no tag can be completed, so the rest is appended as it stands and
            // the scan ends.
            var close = text.IndexOf(']', i + 1);
            if (close < 0)
            {
                buf.Append(text, i, text.Length - i);
                break;
            }

            // The tag runs to the first "]" and its name is matched exactly, case included, so
            // "[B]" is plain text.
            var tag = text.AsSpan(i + 1, close - i - 1);
            var next = close + 1;
            bool known;
            if (tag.StartsWith("color=", StringComparison.Ordinal))
            {
                // The "#" is demanded separately from the parse, and the length test stands before
                // the index so that "[color=]" does not read past the end.
                known = Color.TryParseHex(tag[6..].ToString(), out var c) && tag.Length > 6 && tag[6] == '#';
                if (known)
                {
                    Flush();
                    colors.Add(c);
                }
                else
                {
                    EngineLog.Warning($"[UBBParser]\"[{tag}]\" is not a colour tag ([color=#RRGGBB]); shown as text");
                }
            }
            else if (tag.StartsWith("size=", StringComparison.Ordinal))
            {
                // The invariant culture keeps "." as the decimal point on every machine. NaN fails
                // s > 0 and infinity fails the upper bound, so neither needs its own test.
                known = float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f && s <= MaxSize;
                if (known)
                {
                    Flush();
                    sizes.Add(s);
                }
                else
                {
                    EngineLog.Warning($"[UBBParser]\"[{tag}]\" is not a size tag ([size=N], N from 1 to {MaxSize}); shown as text");
                }
            }
            else if (tag.SequenceEqual("b"))
            {
                known = true;
                Flush();
                // A depth and not a flag, so in "[b]a[b]b[/b]c[/b]" the c is still bold.
                bold++;
            }
            else if (tag.SequenceEqual("/color"))
            {
                known = Pop(colors);
            }
            else if (tag.SequenceEqual("/size"))
            {
                known = Pop(sizes);
            }
            else if (tag.SequenceEqual("/b"))
            {
                known = bold > 0;
                if (known)
                {
                    Flush();
                    bold--;
                }
            }
            else if (tag.SequenceEqual("img"))
            {
                // The address is taken raw up to the closing tag, and next is moved past that tag
                // so none of it is scanned as text.
                var end = text.IndexOf("[/img]", next, StringComparison.Ordinal);
                var url = end < 0 ? string.Empty : text[next..end].Trim();
                known = url.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal);
                if (known)
                {
                    Flush();
                    runs.Add(new RichTextRun(string.Empty, ImageUrl: url));
                    next = end + "[/img]".Length;
                }
                else
                {
                    EngineLog.Warning($"[UBBParser]an [img] needs a \"ui://\" address and a closing [/img]; shown as text");
                }
            }
            else
            {
                known = false;
            }

            // Only the "[" is consumed for an unknown tag, so real tags behind it still work:
            // "[foo[b]x[/b]" reads "foo[b" as the tag, refuses it, and ends as plain "[foo"
            // followed by a bold "x".
            if (known)
            {
                i = next;
            }
            else
            {
                buf.Append('[');
                i++;
            }
        }

        // Writes out the text after the last tag, in the style of whatever is still open: "[b]abc"
        // gives a bold "abc".
        Flush();
        return runs;
    }

    /// <summary>
    /// The letters match in any case, and the character after them must end the name, so
    /// "&lt;imgs&gt;" is plain text and no warning is logged.
    /// </summary>
    private static bool IsHtmlImage(string text, int at) =>
        at + 4 < text.Length
        && string.Compare(text, at + 1, "img", 0, 3, StringComparison.OrdinalIgnoreCase) == 0
        && text[at + 4] is ' ' or '\t' or '/' or '>';

    /// <summary>An &lt;img …&gt; at <paramref name="at"/>; false (logged) when it is malformed.</summary>
    private static bool TryHtmlImage(string text, int at, out RichTextRun run, out int after)
    {
        // Reads attributes one by one until ">" or "/>". On false, after is still the position of
        // the "<", and the caller goes on from the character behind it.
        run = default;
        after = at;
        var i = at + 4;
        string? src = null;
        RichTextLength? width = null;
        RichTextLength? height = null;
        while (true)
        {
            while (i < text.Length && text[i] is ' ' or '\t')
            {
                i++;
            }

            if (i >= text.Length)
            {
                EngineLog.Warning("[UBBParser]an <img> has no closing \">\"; shown as text");
                return false;
            }

            // A "/" counts as the end only with ">" right behind it; otherwise it falls through to
            // the attribute check and fails there as an empty name.
            if (text[i] == '>' || (text[i] == '/' && i + 1 < text.Length && text[i + 1] == '>'))
            {
                after = i + (text[i] == '>' ? 1 : 2);
                break;
            }

            var nameStart = i;
            while (i < text.Length && (char.IsAsciiLetter(text[i]) || text[i] == '-'))
            {
                i++;
            }

            // The "=" must follow the name directly; a space before it makes the whole tag
            // malformed.
            var name = text[nameStart..i];
            if (name.Length == 0 || i >= text.Length || text[i] != '=')
            {
                EngineLog.Warning($"[UBBParser]an <img> attribute is not name=value (at \"{Clip(text, nameStart)}\"); shown as text");
                return false;
            }

            i++;
            string value;
            // A quoted value ends only at the same quote character, so it may hold spaces, ">" and
            // the other kind of quote.
            if (i < text.Length && text[i] is '\'' or '"')
            {
                var quote = text[i];
                var end = text.IndexOf(quote, i + 1);
                if (end < 0)
                {
                    EngineLog.Warning("[UBBParser]an <img> attribute value has no closing quote; shown as text");
                    return false;
                }

                value = text[(i + 1)..end];
                i = end + 1;
            }
            else
            {
                var start = i;
                while (i < text.Length && text[i] is not (' ' or '\t' or '>') && !(text[i] == '/' && i + 1 < text.Length && text[i + 1] == '>'))
                {
                    i++;
                }

                value = text[start..i];
            }

            // Attribute names match in any case, a repeated one overrides the earlier, and unknown
            // ones are skipped without a warning.
            switch (name.ToLowerInvariant())
            {
                case "src":
                    src = value.Trim();
                    break;
                case "width":
                    if (!TryLength(value, out var w))
                    {
                        // TryLength has already logged the reason, so nothing is logged here.
                        return false;
                    }

                    width = w;
                    break;
                case "height":
                    if (!TryLength(value, out var h))
                    {
                        return false;
                    }

                    height = h;
                    break;
            }
        }

        // The prefix alone is not enough; something must follow it.
        if (src is null || !src.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal) || src.Length == UIPackage.URL_PREFIX.Length)
        {
            EngineLog.Warning($"[UBBParser]an <img> needs a src with a \"ui://\" address (got \"{src}\"); shown as text");
            return false;
        }

        // A width or height that was not given stays null, which keeps it distinct from any given
        // size.
        run = new RichTextRun(string.Empty, ImageUrl: src, ImageWidth: width, ImageHeight: height);
        return true;
    }

    /// <summary>
    /// Reads "70%" as 70 with the percent flag set (not as 0.7) and "40" as 40 pixels.
    /// </summary>
    private static bool TryLength(string value, out RichTextLength length)
    {
        var v = value.Trim();
        var percent = v.EndsWith('%');
        if (percent)
        {
            v = v[..^1];
        }

        // The unit picks the limit and the limit itself is allowed: "1000%" passes and "1001%"
        // fails, while a plain "1001" passes as pixels. Zero and negative sizes are refused.
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            && float.IsFinite(n) && n > 0f && n <= (percent ? MaxImagePercent : MaxImagePixels))
        {
            length = new RichTextLength(n, percent);
            return true;
        }

        length = default;
        EngineLog.Warning($"[UBBParser]an <img> size \"{value}\" is not pixels (up to {MaxImagePixels}) or a percent (up to {MaxImagePercent}); shown as text");
        return false;
    }

    /// <summary>
    /// Keeps log lines short by quoting at most 20 characters of the text.
    /// </summary>
    private static string Clip(string text, int from) => text.Length - from <= 20 ? text[from..] : text.Substring(from, 20);
}
