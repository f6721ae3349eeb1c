using System.Security.Cryptography;

namespace FruitMerge.Client.Util;

/// <summary>DES in CBC mode with PKCS #7 padding. Kept for compatibility; not for new data.</summary>
public static class StreamCipherUtil
{
    public static byte[] Encrypt(byte[] bytes, byte[] key, byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var des = DES.Create();
        des.Mode = CipherMode.CBC;
        des.Padding = PaddingMode.PKCS7;
        using var encryptor = des.CreateEncryptor(key, iv);
        using var output = new MemoryStream();
        using (var crypto = new CryptoStream(output, encryptor, CryptoStreamMode.Write, leaveOpen: true))
        {
            crypto.Write(bytes);
        }

        return output.ToArray();
    }
}
