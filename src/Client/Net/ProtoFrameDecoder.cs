using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>
/// Turns one frame from the server into the reply object of its registered class, with the received text kept as
/// its raw JSON. A frame that cannot be one (too long, not JSON, no or an unknown <c>type</c>, fields of the wrong
/// JSON kinds, a binary frame of an unknown or damaged form) is logged, masked, and gives null; nothing throws out.
/// </summary>
public sealed class ProtoFrameDecoder
{
    /// <summary>The longest frame read, in bytes (a text frame's characters count the same); a longer one is dropped.</summary>
    public const int MaxFrameLength = 4 * 1024 * 1024;

    // enough of a bad frame's text to tell what it was
    private const int LoggedTextLength = 2048;

    private const string Tag = "[WSNetMgr]";

    private readonly Func<string, Type?> _replyClass;

    /// <param name="replyClass">The registered reply class of a message name, or null when the name is not registered.</param>
    public ProtoFrameDecoder(Func<string, Type?> replyClass)
    {
        ArgumentNullException.ThrowIfNull(replyClass);
        _replyClass = replyClass;
    }

    /// <summary>
    /// Whether the last frame given was damaged (as opposed to a good one, or one of a message name nobody
    /// registered, which is only skipped).
    /// </summary>
    public bool LastFailed { get; private set; }

    /// <summary>The reply a text frame holds, or null (logged).</summary>
    public BaseS2CJsonProto? DecodeText(string? text)
    {
        _unregistered = false;
        var reply = DecodeTextCore(text);
        LastFailed = reply is null && !_unregistered;
        return reply;
    }

    private bool _unregistered;

    private BaseS2CJsonProto? DecodeTextCore(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            LogUtil.LogError($"{Tag}ReceiveProtoMsg: Exception: Json is null or whiteSpace");
            return null;
        }

        if (text.Length > MaxFrameLength)
        {
            LogUtil.LogError($"{Tag}ReceiveProtoMsg: a frame of {text.Length.ToString(CultureInfo.InvariantCulture)} characters is longer than {MaxFrameLength.ToString(CultureInfo.InvariantCulture)}; dropped");
            return null;
        }

        var rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var length = Encoding.UTF8.GetBytes(text, rented);
            return Decode(text, rented.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>The reply a binary frame holds, its form told by the first byte; or null (logged).</summary>
    public BaseS2CJsonProto? DecodeBinary(byte[]? bytes)
    {
        _unregistered = false;
        var reply = DecodeBinaryCore(bytes);
        LastFailed = reply is null && !_unregistered;
        return reply;
    }

    private BaseS2CJsonProto? DecodeBinaryCore(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            LogUtil.LogError($"{Tag}ReceiveBinary: an empty frame; dropped");
            return null;
        }

        if (bytes.Length > MaxFrameLength)
        {
            LogUtil.LogError($"{Tag}ReceiveBinary: a frame of {bytes.Length.ToString(CultureInfo.InvariantCulture)} bytes is longer than {MaxFrameLength.ToString(CultureInfo.InvariantCulture)}; dropped");
            return null;
        }

        try
        {
            var text = bytes[0] switch
            {
                JsonEncryptUtil.PlainFrame => JsonEncryptUtil.DecodePlain(bytes),
                JsonEncryptUtil.Lz4Frame => JsonEncryptUtil.DecompressLZ4JsonProto(bytes),
                _ => JsonEncryptUtil.DecodeEnciphered(bytes),
            };

            // the decoders have logged why a frame gave no text
            return text is null ? null : DecodeText(text);
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}ReceiveBinary: Exception: {ex.Message}");
            return null;
        }
    }

    private BaseS2CJsonProto? Decode(string text, ReadOnlySpan<byte> utf8)
    {
        long id = 0;
        string? type = null;
        try
        {
            type = ReadEnvelope(utf8, out id);
            if (type is null)
            {
                LogBad(id, type, "no \"type\" text at the top of the message", text);
                return null;
            }

            var replyClass = _replyClass(type);
            if (replyClass is null)
            {
                _unregistered = true;
                LogUtil.LogWarning(LogMask.Mask($"{Tag}ReceiveProtoMsg: {type} No Registered Message, Json:\n{Cut(text)}"));
                return null;
            }

            if (JsonSerializer.Deserialize(utf8, replyClass, JsonUtil.ProtoOptions) is not BaseS2CJsonProto reply)
            {
                LogBad(id, type, $"not a {replyClass.Name}", text);
                return null;
            }

            // the class was chosen by the first "type"; a second one must not relabel the reply
            if (!string.Equals(reply.type, type, StringComparison.Ordinal))
            {
                LogBad(id, type, "\"type\" given twice", text);
                return null;
            }

            reply.SetRawJson(text);
            return reply;
        }
        catch (Exception ex)
        {
            LogBad(id, type, ex.Message, text);
            return null;
        }
    }

    // the message's "type" (and its "id" when it comes first), read without building the message; null when it has none
    private static string? ReadEnvelope(ReadOnlySpan<byte> utf8, out long id)
    {
        id = 0;
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the message is not a JSON object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("type"u8))
            {
                reader.Read();
                return reader.TokenType == JsonTokenType.String
                    ? reader.GetString()
                    : throw new JsonException("\"type\" is not a text");
            }

            var isId = reader.ValueTextEquals("id"u8);
            reader.Read();
            if (isId && reader.TokenType == JsonTokenType.Number)
            {
                reader.TryGetInt64(out id);
            }

            reader.Skip();
        }

        return null;
    }

    private static void LogBad(long id, string? type, string error, string text) =>
        LogUtil.LogError(LogMask.Mask(
            $"{Tag}ReceiveProtoMsg: {id.ToString(CultureInfo.InvariantCulture)} {type} Exception: {error} Json:\n{Cut(text)}"));

    private static string Cut(string text) =>
        text.Length <= LoggedTextLength
            ? text
            : string.Concat(text.AsSpan(0, LoggedTextLength), " [", (text.Length - LoggedTextLength).ToString(CultureInfo.InvariantCulture), " more characters]");
}
