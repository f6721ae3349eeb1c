using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>XOR with the repeating key set in <see cref="CipherKeys"/>. Kept for compatibility; it hides, it does not protect.</summary>
public static class XorCipherUtil
{
    /// <summary>XORs the array in place and returns it; applying twice gives the input back.</summary>
    public static byte[] Apply(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var key = CipherKeys.RequireXorKey();
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[i % key.Length];
        }

        return bytes;
    }

    public static string ApplyToText(byte[] bytes) => Encoding.UTF8.GetString(Apply(bytes));
}
