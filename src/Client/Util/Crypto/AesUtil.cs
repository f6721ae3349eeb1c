using System.Security.Cryptography;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// AES in CBC mode with zero padding; key and IV are the UTF-8 bytes of texts. The forms without key use the
/// default pair from <see cref="CipherKeys"/>. Library errors (key length, block length) are passed on.
/// Kept for compatibility with existing data; it is weak (zero padding, one fixed IV, no integrity check), so it
/// hides texts, it does not protect them.
/// </summary>
public static class AesUtil
{
    /// <summary>The text's UTF-8 bytes padded with zeros to whole blocks, enciphered.</summary>
    public static byte[] Encrypt(string text, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var aes = Create(key);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
    }

    /// <summary>Deciphers and decodes as UTF-8, cut at the first NUL unless that is the first character.</summary>
    public static string Decrypt(byte[] bytes, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var aes = Create(key);
        var text = Encoding.UTF8.GetString(aes.DecryptCbc(bytes, Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros));
        var nul = text.IndexOf('\0', StringComparison.Ordinal);
        return nul > 0 ? text[..nul] : text;
    }

    public static byte[] Encrypt(string text)
    {
        var (key, iv) = CipherKeys.RequireAes();
        return Encrypt(text, key, iv);
    }

    public static string Decrypt(byte[] bytes)
    {
        var (key, iv) = CipherKeys.RequireAes();
        return Decrypt(bytes, key, iv);
    }

    private static Aes Create(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
