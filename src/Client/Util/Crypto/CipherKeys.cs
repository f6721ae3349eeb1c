using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// The cipher keys of the client. None is compiled in: the build-settings loader fills them at start-up.
/// Using a cipher whose key was never set is a logged error and throws <see cref="InvalidOperationException"/>.
/// </summary>
public static class CipherKeys
{
    private const string Tag = "[CipherKeys]";

    private static volatile AesPair? _aes;
    private static volatile byte[]? _xorKey;
    private static volatile RsaBlockKey? _rsaBlock;

    static CipherKeys() => RunState.OnRunEnd(typeof(CipherKeys), Clear);

    public static bool HasAes => _aes is not null;

    public static bool HasXorKey => _xorKey is not null;

    public static bool HasRsaBlockKey => _rsaBlock is not null;

    /// <summary>Default AES key and IV; their UTF-8 forms must be 16, 24 or 32 bytes and 16 bytes.</summary>
    public static void SetAes(string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        var keyBytes = Encoding.UTF8.GetByteCount(key);
        if (keyBytes is not (16 or 24 or 32) || Encoding.UTF8.GetByteCount(iv) != 16)
        {
            // lengths only: the values are secret
            Refuse($"AES key of {keyBytes} bytes or IV of {Encoding.UTF8.GetByteCount(iv)} bytes refused (need 16/24/32 and 16)");
        }

        _aes = new AesPair(key, iv);
    }

    public static void SetXorKey(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
        {
            Refuse("empty XOR key refused");
        }

        _xorKey = (byte[])key.Clone();
    }

    public static void SetRsaBlockKey(RsaBlockKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.BlockSize <= 0 || key.Exponent.Sign <= 0 || key.Modulus <= 1)
        {
            Refuse($"RSA block key refused (block size {key.BlockSize})");
        }

        _rsaBlock = key;
    }

    /// <summary>Forgets every key, as before start-up.</summary>
    public static void Clear()
    {
        _aes = null;
        _xorKey = null;
        _rsaBlock = null;
    }

    internal static (string Key, string Iv) RequireAes()
    {
        var aes = _aes ?? throw Missing("AES key and IV");
        return (aes.Key, aes.Iv);
    }

    internal static byte[] RequireXorKey() => _xorKey ?? throw Missing("XOR key");

    internal static RsaBlockKey RequireRsaBlockKey() => _rsaBlock ?? throw Missing("RSA block key");

    private static InvalidOperationException Missing(string what)
    {
        var message = $"{what} not set: the build settings must provide it";
        LogUtil.LogError(Tag + message);
        return new InvalidOperationException(message);
    }

    private static void Refuse(string message)
    {
        LogUtil.LogError(Tag + message);
        throw new ArgumentException(message);
    }

    private sealed record AesPair(string Key, string Iv);
}
