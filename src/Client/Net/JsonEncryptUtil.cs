using System.Security.Cryptography;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>Frame payloads to and from JSON text, and the text cipher of the shipped configuration and the local caches.</summary>
public static class JsonEncryptUtil
{
    private const string Tag = "[JsonEncryptUtil]";

    /// <summary>
    /// The configuration text cipher: AES-CBC with the build's cipher key and vector over the text's UTF-8 bytes,
    /// written as Base64. Only the text counts; the path and the extra value are kept for the callers' forms.
    /// </summary>
    public static string EncryptString(string? path, string text, string? extra = null)
    {
        _ = path;
        _ = extra;
        return Convert.ToBase64String(AesUtil.Encrypt(text));
    }

    /// <summary>
    /// The text back from <see cref="EncryptString"/>'s Base64 form. A text that is not Base64 or not whole cipher
    /// blocks is logged and gives null.
    /// </summary>
    public static string? DecryptString(string? path, string base64, string? extra = null)
    {
        _ = extra;
        ArgumentNullException.ThrowIfNull(base64);
        try
        {
            return AesUtil.Decrypt(Convert.FromBase64String(base64.Trim()));
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            LogUtil.LogError($"{Tag}DecryptString cannot read {path ?? "a text"}: {ex.Message}");
            return null;
        }
    }
}
