using System.IO.Compression;
using System.Text;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class ZlibUtilTests
{
    private static readonly byte[] Sample = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("merge the fruits, 合成水果! ", 200)));

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void CompressThenDecompressGivesTheInputBack(int level)
    {
        var compressed = ZlibUtil.Compress(Sample, level)!;

        Assert.Equal(0x78, compressed[0]); // zlib header: deflate with a 32 KiB window
        Assert.Equal(0, ((compressed[0] << 8) | compressed[1]) % 31);
        Assert.Equal(Sample, ZlibUtil.Decompress(compressed));
    }

    [Fact]
    public void TextRoundTripsThroughBase64AndEmptyInputStaysValid()
    {
        const string text = "{\"coins\":12.5,\"name\":\"合成\"}";
        Assert.Equal(text, ZlibUtil.DecompressFromBase64(ZlibUtil.CompressToBase64(text, 6)));

        foreach (var level in new[] { -1, 0, 3, 6, 9 })
        {
            var empty = ZlibUtil.Compress([], level)!;
            Assert.Equal(0, ((empty[0] << 8) | empty[1]) % 31);
            Assert.Empty(ZlibUtil.Decompress(empty)!);
            using var inflater = new ZLibStream(new MemoryStream(empty), CompressionMode.Decompress);
            Assert.Equal(-1, inflater.ReadByte());
        }

        Assert.Equal("", ZlibUtil.DecompressFromBase64(ZlibUtil.CompressToBase64("", 6)));

        Assert.Null(ZlibUtil.Compress(null, 6));
        Assert.Null(ZlibUtil.Decompress(null));
        Assert.Null(ZlibUtil.CompressToBase64(null, 6));
        Assert.Null(ZlibUtil.DecompressFromBase64(null));
    }

    [Fact]
    public void CorruptStreamIsRefusedWithALoggedError()
    {
        using var log = new CapturedLog();
        var broken = ZlibUtil.Compress(Sample, 6)!;
        broken[^1] ^= 0xFF; // spoils the Adler-32

        Assert.Throws<InvalidDataException>(() => ZlibUtil.Decompress(broken));
        Assert.Throws<InvalidDataException>(() => ZlibUtil.Decompress([1, 2, 3, 4]));
        Assert.Equal(2, log.Count(LogKind.Error, "[ZlibUtil]Decompress refused"));
    }

    [Fact]
    public void InflatingBeyondTheCapIsRefused()
    {
        using var log = new CapturedLog();
        var bomb = ZlibUtil.Compress(new byte[1_000_000], 9)!;

        Assert.Equal(1_000_000, ZlibUtil.Decompress(bomb, 1_000_000)!.Length);
        var ex = Assert.Throws<InvalidDataException>(() => ZlibUtil.Decompress(bomb, 999_999));
        Assert.Contains("999999", ex.Message, StringComparison.Ordinal);
        Assert.Equal(1, log.Count(LogKind.Error, "exceeds 999999 bytes"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ZlibUtil.Decompress(bomb, -1));
    }

    [Fact]
    public void InvalidLevelAndBadBase64AreErrors()
    {
        Assert.ThrowsAny<ArgumentException>(() => ZlibUtil.Compress(Sample, 10));
        Assert.Throws<FormatException>(() => ZlibUtil.DecompressFromBase64("not base64!"));
    }

    [Fact]
    public void CopyStreamCopiesEverythingAcrossBufferBoundaries()
    {
        var data = new byte[25_001];
        new Random(7).NextBytes(data);
        using var source = new MemoryStream(data);
        using var destination = new MemoryStream();

        ZlibUtil.CopyStream(source, destination);

        Assert.Equal(data, destination.ToArray());
    }
}
