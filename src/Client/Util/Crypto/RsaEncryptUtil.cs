using System.Security.Cryptography;

namespace FruitMerge.Client.Util;

/// <summary>RSA with PKCS #1 v1.5 padding and XML key texts. Kept for compatibility with existing peers.</summary>
public static class RsaEncryptUtil
{
    /// <summary>A new key pair: the full key with its private part, and the public key.</summary>
    public static (string PrivateKeyXml, string PublicKeyXml) GenerateKeys()
    {
        using var rsa = RSA.Create();
        return (rsa.ToXmlString(true), rsa.ToXmlString(false));
    }

    public static byte[] Encrypt(byte[] bytes, string publicKeyXml)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(publicKeyXml);
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKeyXml);
        return rsa.Encrypt(bytes, RSAEncryptionPadding.Pkcs1);
    }
}
