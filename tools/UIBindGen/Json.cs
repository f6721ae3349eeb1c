/*
 * Builds JSON text from chained Add calls, which collect members, and ToString, which hands the
 * object to Write. Write picks the form by the value's runtime type and calls itself for nested
 * objects and sequence entries, with all output going into one StringBuilder.
 */
using System.Globalization;
using System.Text;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// A JSON object whose members keep their order, written compactly on one line; the package writer puts the
/// lines together so that a description reads one child per line.
/// </summary>
public sealed class Json
{
    /// <summary>
    /// A list keeps the order of the calls; it does not check for duplicates, so a key added twice
    /// is written twice.
    /// </summary>
    private readonly List<(string Key, object Value)> _members = [];

    /// <summary>
    /// A null value drops the whole member, so callers can pass optional settings without testing
    /// them first.
    /// </summary>
    public Json Add(string key, object? value)
    {
        if (value is not null)
        {
            _members.Add((key, value));
        }

        return this;
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        Write(sb, this);
        return sb.ToString();
    }

    /// <summary>
    /// At most three decimals and a point in any culture: 2 gives "2", 0.1234 gives "0.123". The
    /// value must be finite, as JSON has no form for NaN or infinity.
    /// </summary>
    public static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public static void Write(StringBuilder sb, object value)
    {
        switch (value)
        {
            case Json obj:
                sb.Append("{ ");
                for (var i = 0; i < obj._members.Count; i++)
                {
                    if (i > 0)
                    {
                        sb.Append(", ");
                    }

                    Quote(sb, obj._members[i].Key);
                    sb.Append(": ");
                    Write(sb, obj._members[i].Value);
                }

                sb.Append(" }");
                break;
            // Has to come before the sequence case, because a string is also a sequence of
            // characters.
            case string s:
                Quote(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case int n:
                sb.Append(n.ToString(CultureInfo.InvariantCulture));
                break;
            case float f:
                sb.Append(Number(f));
                break;
            // Narrowed to float to share Number's format, so digits beyond float precision are
            // lost.
            case double d:
                sb.Append(Number((float)d));
                break;
            case System.Collections.IEnumerable list:
                sb.Append('[');
                var first = true;
                foreach (var e in list)
                {
                    sb.Append(first ? string.Empty : ", ");
                    first = false;
                    // Entries must not be null: unlike Add, nothing here skips them.
                    Write(sb, e!);
                }

                sb.Append(']');
                break;
            default:
                throw new ArgumentException($"cannot write {value.GetType()} as JSON");
        }
    }

    private static void Quote(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var ch in s)
        {
            switch (ch)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case < ' ':
                    sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)ch:x4}");
                    break;
                default:
                    sb.Append(ch);
                    break;
            }
        }

        sb.Append('"');
    }
}
