using System.Security.Cryptography;
using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>
/// The cipher of what only this install reads (the cached user id, the login caches): AES-256-CBC under a key drawn
/// at random on first use and kept in a user-only file beside the data folder, so no key lives in the build. The
/// extra text (a hash, a file name) is mixed into the key, so a text enciphered for one name does not read as another.
/// </summary>
public static class InstallCipher
{
    public const string KeyFileName = "install.key";

    private const string Tag = "[InstallCipher]";
    private const int KeyBytes = 32;
    private const int IvBytes = 16;

    private static byte[]? _key;
    private static string? _keyPath;

    static InstallCipher() => RunState.OnRunEnd(typeof(InstallCipher), static () =>
    {
        _key = null;
        _keyPath = null;
    });

    /// <summary>The key file: outside "Data/", which a version change wipes, so the stored user id stays readable.</summary>
    public static string KeyPath => DataPathConst.PersistentRoot + KeyFileName;

    public static string Encrypt(string text, string? extra = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var aes = Aes.Create();
        aes.Key = DeriveKey(extra);
        aes.GenerateIV();
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV);
        var all = new byte[IvBytes + cipher.Length];
        aes.IV.CopyTo(all, 0);
        cipher.CopyTo(all, IvBytes);
        return Convert.ToBase64String(all);
    }

    /// <summary>The text back; null (logged) for a text this install did not encipher under that extra text.</summary>
    public static string? Decrypt(string? base64, string? extra = null)
    {
        if (string.IsNullOrEmpty(base64))
        {
            return null;
        }

        try
        {
            var all = Convert.FromBase64String(base64.Trim());
            if (all.Length < IvBytes * 2)
            {
                LogUtil.LogError(Tag + "Decrypt: the text is too short to be enciphered");
                return null;
            }

            using var aes = Aes.Create();
            aes.Key = DeriveKey(extra);
            var plain = aes.DecryptCbc(all.AsSpan(IvBytes), all.AsSpan(0, IvBytes));
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException or DecoderFallbackException)
        {
            LogUtil.LogError(Tag + "Decrypt: not a text of this install: " + ex.Message);
            return null;
        }
    }

    private static byte[] DeriveKey(string? extra) =>
        HMACSHA256.HashData(LoadKey(), Encoding.UTF8.GetBytes("cache:" + (extra ?? string.Empty)));

    private static byte[] LoadKey()
    {
        var path = KeyPath;
        if (_key is not null && _keyPath == path)
        {
            return _key;
        }

        byte[]? key = null;
        if (File.Exists(path))
        {
            try
            {
                key = Convert.FromBase64String(File.ReadAllText(path).Trim());
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                LogUtil.LogError(Tag + "the install key cannot be read, a new one replaces it: " + ex.Message);
            }

            if (key is not null && key.Length != KeyBytes)
            {
                LogUtil.LogError(Tag + "the install key is damaged, a new one replaces it");
                key = null;
            }
        }

        if (key is null)
        {
            key = RandomNumberGenerator.GetBytes(KeyBytes);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            var temp = AtomicFile.TempPathFor(path);
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(Encoding.ASCII.GetBytes(Convert.ToBase64String(key)));
            }

            File.Move(temp, path, overwrite: true);
        }

        _key = key;
        _keyPath = path;
        return key;
    }
}
