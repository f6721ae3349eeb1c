using System.Globalization;
using System.Text;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The markup of rich text: [color=#RRGGBB]…[/color] (or #RRGGBBAA), [size=N]…[/size], [b]…[/b] and
/// [img]ui://…[/img]. Tags nest; one left open ends with the text. "[[" is a plain "[". Anything else in
/// brackets, a closing tag with nothing open and a malformed tag (logged) are shown as they are written.
/// </summary>
public static class UBBParser
{
    private const float MaxSize = 500f;

    /// <summary>
    /// The text as rich text shows it literally: every "[" doubled. Text from the server or the player goes
    /// through this before it is put into markup.
    /// </summary>
    public static string Escape(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Replace("[", "[[", StringComparison.Ordinal);

    /// <summary>The runs of <paramref name="text"/>, in order; neighbours of the same style are merged.</summary>
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }

        var colors = new List<Color>();
        var sizes = new List<float>();
        var bold = 0;
        var buf = new StringBuilder();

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
            if (runs.Count > 0 && runs[^1] is { ImageUrl: null } last && last with { Text = run.Text } == run)
            {
                runs[^1] = last with { Text = last.Text + run.Text };
            }
            else
            {
                runs.Add(run);
            }
        }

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
            if (ch != '[')
            {
                buf.Append(ch);
                i++;
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '[')
            {
                buf.Append('[');
                i += 2;
                continue;
            }

            var close = text.IndexOf(']', i + 1);
            if (close < 0)
            {
                buf.Append(text, i, text.Length - i);
                break;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            var next = close + 1;
            bool known;
            if (tag.StartsWith("color=", StringComparison.Ordinal))
            {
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

        Flush();
        return runs;
    }
}
