using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>Frame payloads to and from JSON text, and the text cipher of the shipped configuration and the local caches.</summary>
public static class JsonEncryptUtil
{
    /// <summary>First byte of a binary frame holding plain UTF-8 JSON after it.</summary>
    public const byte PlainFrame = 0;

    /// <summary>First byte of a binary frame holding the text's length (4 bytes, little-endian) and one LZ4 block.</summary>
    public const byte Lz4Frame = 1;

    /// <summary>Bytes before an LZ4 frame's block: the kind byte and the declared length.</summary>
    public const int Lz4HeaderLength = 5;

    private const string Tag = "[JsonEncryptUtil]";

    // a frame's bytes must be UTF-8 as they stand; a damaged one is refused rather than read with replacement characters
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text-mode payload: the message's JSON written as its registered class declares it.</summary>
    public static string ToJsonText(BaseC2SJsonProto message, Type type)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(type);
        return JsonUtil.ToProtoJson(message, type);
    }

    /// <summary>
    /// The binary-mode payload would be the enciphered form, whose cipher this build does not have: logged, and
    /// null, so the send fails rather than writing a frame the server cannot read.
    /// </summary>
    public static byte[]? ToBinaryPayload(BaseC2SJsonProto message, Type type)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(type);
        LogUtil.LogError($"{Tag}ToBinaryPayload {message.type}: the enciphered frame form is not available, nothing is sent");
        return null;
    }

    /// <summary>The text of a first-byte 0 frame (the bytes after it); null, logged, when they are not UTF-8.</summary>
    public static string? DecodePlain(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return bytes.Length <= 1 ? string.Empty : DecodeUtf8(bytes.AsSpan(1), "DecodePlain");
    }

    /// <summary>
    /// The text of a first-byte 1 frame. The declared length is checked before anything is sized from it: one that
    /// is not positive, larger than the LZ4 buffer, or not what the block gives refuses the frame (logged, null),
    /// as does a frame too short for its header.
    /// </summary>
    public static string? DecompressLZ4JsonProto(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < Lz4HeaderLength)
        {
            LogUtil.LogError($"{Tag}DecompressLZ4JsonProto Fail! {bytes.Length} bytes, shorter than the header");
            return null;
        }

        var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1, 4));
        if (size <= 0 || size > Lz4Util.BufferSize)
        {
            LogUtil.LogError($"{Tag}DecompressLZ4JsonProto Fail! declared length {size} is outside 1..{Lz4Util.BufferSize}");
            return null;
        }

        var produced = Lz4Util.Decompress(bytes, 1, 4, size, out var buffer);
        if (produced <= 0)
        {
            LogUtil.LogError($"{Tag}DecompressLZ4JsonProto Fail!");
            return null;
        }

        if (produced != size)
        {
            LogUtil.LogError($"{Tag}DecompressLZ4JsonProto Fail! the block gives {produced} bytes, the frame declares {size}");
            return null;
        }

        return DecodeUtf8(buffer.AsSpan(0, produced), "DecompressLZ4JsonProto");
    }

    /// <summary>A frame of any other first byte would be the enciphered form, which this build cannot read: logged, null.</summary>
    public static string? DecodeEnciphered(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var kind = bytes.Length > 0 ? bytes[0] : -1;
        LogUtil.LogError($"{Tag}DecodeEnciphered: a frame of kind {kind} ({bytes.Length} bytes) is in the enciphered form, which is not read; dropped");
        return null;
    }

    /// <summary>
    /// Writes the object's JSON, enciphered by the platform channel, as the whole file at the path. Throws, leaving
    /// the file as it was, when there is no channel or it cannot encipher.
    /// </summary>
    public static void WriteObjectFile(string path, object? obj, string? extra = null) =>
        WriteTextFile(path, JsonUtil.ToJson(obj), extra);

    /// <summary>The same for a text that is JSON already.</summary>
    public static void WriteTextFile(string path, string text, string? extra = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        var channel = Channel.current ?? throw new InvalidOperationException($"{Tag}WriteTextFile {path}: no platform channel to encipher with");
        var enciphered = channel.EncryptString(path, text, extra ?? string.Empty);

        // an empty result is the channel's failure; writing it would replace a good cache with nothing
        if (string.IsNullOrEmpty(enciphered))
        {
            throw new InvalidOperationException($"{Tag}WriteTextFile {path}: the channel could not encipher the text; the file is left as it was");
        }

        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(enciphered));
    }

    private static string? DecodeUtf8(ReadOnlySpan<byte> bytes, string step)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException ex)
        {
            LogUtil.LogError($"{Tag}{step}: the frame is not UTF-8 text: {ex.Message}");
            return null;
        }
    }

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
