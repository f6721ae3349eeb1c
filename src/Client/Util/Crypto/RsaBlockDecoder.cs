using System.Numerics;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// Reads texts signed block by block with a raw RSA private key, using the public key set in
/// <see cref="CipherKeys"/>. Kept for compatibility with existing data.
/// </summary>
public static class RsaBlockDecoder
{
    /// <summary>
    /// Each whole block (trailing bytes ignored) as a big-endian number raised to the exponent modulo the modulus,
    /// its leading zero bytes dropped, decoded as UTF-8 and joined; <paramref name="strip"/> drops the first and
    /// last character of the result.
    /// </summary>
    public static string Decode(byte[] bytes, bool strip)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var key = CipherKeys.RequireRsaBlockKey();
        var text = new StringBuilder();
        for (var offset = 0; offset + key.BlockSize <= bytes.Length; offset += key.BlockSize)
        {
            var block = new BigInteger(bytes.AsSpan(offset, key.BlockSize), isUnsigned: true, isBigEndian: true);
            var plain = BigInteger.ModPow(block, key.Exponent, key.Modulus);
            if (!plain.IsZero)
            {
                text.Append(Encoding.UTF8.GetString(plain.ToByteArray(isUnsigned: true, isBigEndian: true)));
            }
        }

        if (strip)
        {
            return text.Length >= 2 ? text.ToString(1, text.Length - 2) : string.Empty;
        }

        return text.ToString();
    }
}
