/*
 * Joins byte arrays into a newly allocated one and converts between text and UTF-8 through one
 * shared encoding.
 */
using System.Text;

namespace FruitMerge.Client.Util;

public static class ByteArrayUtil
{
    /// <summary>
    /// Malformed bytes do not throw: they decode to U+FFFD, so they do not survive a round trip.
    /// </summary>
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    public static byte[] Concat(byte[] a, byte[] b)
    {
        // Checked here because b.Length is read before the other overload can check b; a is left
        // to that overload.
        ArgumentNullException.ThrowIfNull(b);
        return Concat(a, b, b.Length);
    }

    /// <summary>A followed by the first <paramref name="count"/> bytes of b.</summary>
    public static byte[] Concat(byte[] a, byte[] b, int count)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, b.Length);
        var result = new byte[a.Length + count];
        a.CopyTo(result, 0);
        Array.Copy(b, 0, result, a.Length, count);
        return result;
    }

    public static byte[] ToUtf8Bytes(string text) => Utf8.GetBytes(text);

    public static string FromUtf8Bytes(byte[] bytes) => Utf8.GetString(bytes);
}
