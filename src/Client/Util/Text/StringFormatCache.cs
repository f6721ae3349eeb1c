using System.Globalization;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// Composite formatting through one reused builder per thread, so frequent formatting allocates only the result.
/// Numbers are formatted with the invariant culture. Safe on any thread; each result is a fresh text.
/// </summary>
public static class StringFormatCache
{
    [ThreadStatic] private static StringBuilder? _builder;

    public static string Format(string format, object? arg0)
    {
        var builder = Begin(format);
        return builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0).ToString();
    }

    public static string Format(string format, object? arg0, object? arg1)
    {
        var builder = Begin(format);
        return builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1).ToString();
    }

    public static string Format(string format, object? arg0, object? arg1, object? arg2)
    {
        var builder = Begin(format);
        return builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1, arg2).ToString();
    }

    public static string Format(string format, params object?[] args)
    {
        var builder = Begin(format);
        if (args is null)
        {
            throw new ArgumentNullException(nameof(args), "Args is invalid.");
        }

        return builder.AppendFormat(CultureInfo.InvariantCulture, format, args).ToString();
    }

    private static StringBuilder Begin(string format)
    {
        if (format is null)
        {
            throw new ArgumentNullException(nameof(format), "Format is invalid.");
        }

        var builder = _builder ??= new StringBuilder(1024);
        builder.Clear();
        return builder;
    }
}
