using System.IO.Compression;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// zlib streams (RFC 1950) of byte arrays and of texts carried as Base64. Inflating outside data is capped at
/// <see cref="MaxDecompressedBytes"/> unless a smaller cap is given.
/// </summary>
public static class ZlibUtil
{
    /// <summary>Largest inflated size accepted by default; bigger results are refused.</summary>
    public const int MaxDecompressedBytes = 64 * 1024 * 1024;

    private const string Tag = "[ZlibUtil]";
    private const int CopyBufferSize = 10000;

    /// <summary>The bytes as a zlib stream at the given level (0 to 9, or -1 for the default); none for none.</summary>
    public static byte[]? Compress(byte[]? bytes, int level)
    {
        if (bytes is null)
        {
            return null;
        }

        var options = new ZLibCompressionOptions { CompressionLevel = level };
        if (bytes.Length == 0)
        {
            return EmptyStream(level);
        }

        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, options, leaveOpen: true))
        {
            zlib.Write(bytes);
        }

        return output.ToArray();
    }

    // the library writes nothing at all for no input, which is not a zlib stream: header (with the level hint
    // zlib itself writes), an empty final fixed block and the Adler-32 of nothing
    private static byte[] EmptyStream(int level)
    {
        byte flags = level switch
        {
            0 or 1 => 0x01,
            >= 2 and <= 5 => 0x5E,
            >= 7 => 0xDA,
            _ => 0x9C,
        };
        return [0x78, flags, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];
    }

    public static byte[]? Decompress(byte[]? bytes) => Decompress(bytes, MaxDecompressedBytes);

    /// <summary>
    /// The inflated bytes; none for none. A corrupt stream throws <see cref="InvalidDataException"/>, as does a
    /// result larger than <paramref name="maxBytes"/>; both are logged.
    /// </summary>
    public static byte[]? Decompress(byte[]? bytes, int maxBytes)
    {
        if (bytes is null)
        {
            return null;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            using var input = new MemoryStream(bytes, writable: false);
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[CopyBufferSize];
            int n;
            while ((n = zlib.Read(buffer)) > 0)
            {
                if (output.Length + n > maxBytes)
                {
                    throw new InvalidDataException($"inflated data exceeds {maxBytes} bytes");
                }

                output.Write(buffer, 0, n);
            }

            return output.ToArray();
        }
        catch (InvalidDataException ex)
        {
            LogUtil.LogError($"{Tag}Decompress refused {bytes.Length} bytes: {ex.Message}");
            throw;
        }
    }

    /// <summary>Base64 of the zlib stream of the text's UTF-8 bytes.</summary>
    public static string? CompressToBase64(string? text, int level)
    {
        if (text is null)
        {
            return null;
        }

        var compressed = Compress(Encoding.UTF8.GetBytes(text), level);
        return compressed is null ? null : Convert.ToBase64String(compressed);
    }

    /// <summary>The UTF-8 text of the inflated Base64 data; bad Base64 throws <see cref="FormatException"/>.</summary>
    public static string? DecompressFromBase64(string? base64)
    {
        if (base64 is null)
        {
            return null;
        }

        var inflated = Decompress(Convert.FromBase64String(base64));
        return inflated is null ? null : Encoding.UTF8.GetString(inflated);
    }

    public static string BytesToText(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Copies until the source is exhausted, then flushes the destination.</summary>
    public static void CopyStream(Stream source, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var buffer = new byte[CopyBufferSize];
        int n;
        while ((n = source.Read(buffer, 0, buffer.Length)) > 0)
        {
            destination.Write(buffer, 0, n);
        }

        destination.Flush();
    }
}
