using System.Text;

namespace FruitMerge.Client.Config;

/// <summary>Standard Base64 (RFC 4648) of texts and bytes. Text that is not Base64 throws <see cref="FormatException"/>.</summary>
public static class Base64Util
{
    /// <summary>The text's bytes in the encoding (UTF-8 when none is given) as Base64.</summary>
    public static string EncodeString(string text, Encoding? encoding = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToBase64String((encoding ?? Encoding.UTF8).GetBytes(text));
    }

    /// <summary>The text whose bytes in the encoding (UTF-8 when none is given) the Base64 holds.</summary>
    public static string DecodeString(string base64, Encoding? encoding = null)
    {
        ArgumentNullException.ThrowIfNull(base64);
        return (encoding ?? Encoding.UTF8).GetString(Convert.FromBase64String(base64));
    }

    public static string Encode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToBase64String(bytes);
    }

    public static byte[] Decode(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        return Convert.FromBase64String(base64);
    }
}
