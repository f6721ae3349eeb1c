/*
 * Checks how received binary frames become JSON text, with the first byte choosing the form: 0 for
 * plain UTF-8, 1 for an LZ4 block after a length header, 2 for the enciphered form. Good frames
 * must give back their exact text, and bad ones must give null and one logged error, not an
 * exception. Lz4Frame builds the compressed frames and can declare a wrong length on purpose. A
 * log captured per test lets the error counts start from nothing.
 */
using System.Buffers.Binary;
using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// The repeated ones give the compressor something to match, and each é takes two bytes in
    /// UTF-8, so a length counted in characters would come out three short.
    /// </summary>
    private const string Json = """{"id":7,"type":"S2C_probe","data":{"count":3,"name":"ééé","list":[1,1,1,1,1,1,1,1]}}""";

    private readonly CapturedLog _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>A first-byte 1 frame: the declared length (the text's own unless given) and the text's LZ4 block.</summary>
    public static byte[] Lz4Frame(string text, int? declared = null)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var block = Lz4Util.Compress(utf8);
        var frame = new byte[JsonEncryptUtil.Lz4HeaderLength + block.Length];
        frame[0] = JsonEncryptUtil.Lz4Frame;
        // Bytes 1 to 4 hold the decompressed length in bytes, low byte first. A declared value is
        // written unchecked, which is how the bad frames are made.
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1, 4), declared ?? utf8.Length);
        block.CopyTo(frame, JsonEncryptUtil.Lz4HeaderLength);
        return frame;
    }

    [Fact]
    public void A_plain_frame_gives_the_text_after_its_first_byte_and_the_single_byte_0_the_empty_text()
    {
        Assert.Equal(string.Empty, JsonEncryptUtil.DecodePlain([0]));
        Assert.Equal(Json, JsonEncryptUtil.DecodePlain([0, .. Encoding.UTF8.GetBytes(Json)]));
        // 0xC3 opens a two-byte sequence and 0x28 can't continue it, so the text is invalid UTF-8.
        Assert.Null(JsonEncryptUtil.DecodePlain([0, 0xC3, 0x28]));
        Assert.Equal(1, _log.Count(LogKind.Error, "[JsonEncryptUtil]DecodePlain: the frame is not UTF-8 text"));
    }

    [Fact]
    public void An_lz4_frame_whose_declared_length_matches_its_block_gives_exactly_the_compressed_json()
    {
        // About 300,000 bytes, so the declared length needs three of its four bytes and a reader
        // that took only the low two would fail.
        var big = Json.Replace("[1,1,1,1,1,1,1,1]", "[" + string.Join(',', Enumerable.Repeat(12345, 50_000)) + "]", StringComparison.Ordinal);

        Assert.Equal(Json, JsonEncryptUtil.DecompressLZ4JsonProto(Lz4Frame(Json)));
        Assert.Equal(big, JsonEncryptUtil.DecompressLZ4JsonProto(Lz4Frame(big)));
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void A_hand_made_lz4_block_decodes_to_its_known_text()
    {
        // "abc" then a match of 9 at offset 3, then the literals "xyzzy" that must end a block
        byte[] frame = [1, 17, 0, 0, 0, 0x35, (byte)'a', (byte)'b', (byte)'c', 3, 0, 0x50, (byte)'x', (byte)'y', (byte)'z', (byte)'z', (byte)'y'];

        // In 0x35 the high half means 3 literals and the low half a match of 5 + 4 = 9, since LZ4
        // adds a minimum of 4. The match overlaps its own output, repeating "abc" three times.
        // 0x50 then means 5 literals, and 3 + 9 + 5 = 17 is the declared length.
        Assert.Equal("abcabcabcabcxyzzy", JsonEncryptUtil.DecompressLZ4JsonProto(frame));
    }

    /// <summary>
    /// The rows cover lengths out of range, lengths one byte off in either direction, frames cut in
    /// the header or the block, and bytes that don't form a block. The one-off rows matter most:
    /// their blocks are sound, so only a comparison with the real output size catches them.
    /// </summary>
    public static TheoryData<string, byte[]> BadLz4Frames => new()
    {
        { "negative", Lz4Frame(Json, -1) },
        { "most negative", Lz4Frame(Json, int.MinValue) },
        { "zero", Lz4Frame(Json, 0) },
        { "past the buffer", Lz4Frame(Json, Lz4Util.BufferSize + 1) },
        { "largest", Lz4Frame(Json, int.MaxValue) },
        { "longer than the block gives", Lz4Frame(Json, Encoding.UTF8.GetByteCount(Json) + 1) },
        { "shorter than the block gives", Lz4Frame(Json, Encoding.UTF8.GetByteCount(Json) - 1) },
        { "a header alone", [1, 10, 0, 0, 0] },
        { "a cut header", [1, 10, 0] },
        { "a cut block", Lz4Frame(Json)[..12] },
        { "a block that is not LZ4", [1, 40, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
    };

    [Theory]
    [MemberData(nameof(BadLz4Frames))]
    public void An_lz4_frame_with_a_bad_declared_length_or_block_is_refused_and_logged(string why, byte[] frame)
    {
        Assert.Null(JsonEncryptUtil.DecompressLZ4JsonProto(frame));
        // The count must be exactly one, so a refusal that logs twice fails as well; the row's
        // name tells which case broke.
        Assert.True(_log.Count(LogKind.Error, "[JsonEncryptUtil]DecompressLZ4JsonProto Fail!") == 1, why);
    }

    [Fact]
    public void The_enciphered_form_is_not_read_or_written_and_says_so()
    {
        Assert.Null(JsonEncryptUtil.DecodeEnciphered([2, 1, 2, 3]));
        Assert.Null(JsonEncryptUtil.ToBinaryPayload(new ProbeRequest(), typeof(ProbeRequest)));
        Assert.Equal(1, _log.Count(LogKind.Error, "[JsonEncryptUtil]DecodeEnciphered: a frame of kind 2"));
        // The log names the message by its type field, C2S_probe, not by its class name.
        Assert.Equal(1, _log.Count(LogKind.Error, "[JsonEncryptUtil]ToBinaryPayload C2S_probe"));
    }

    /// <summary>
    /// Exists only to give ToBinaryPayload a typed request.
    /// </summary>
    public sealed class ProbeRequest : FruitMerge.Client.Framework.Proto.C2SJsonProto<S2C_probe_data>
    {
        public ProbeRequest() => type = "C2S_probe";
    }
}
