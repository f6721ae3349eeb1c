/*
 * Pins down the binary layout of ByteStream and how it treats extreme, oversized and missing data.
 * One test compares written bytes with fixed hex text, another reads back a long run of values in
 * the order written, and the rest cover the edges. The stream stores no type marks, so a reader
 * has to call the Read methods in the same order and with the same types as the writer.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class ByteStreamTests
{
    /// <summary>
    /// Expected bytes for each Write method, lowest byte first: 0xABCD becomes CD AB. A string is a
    /// two-byte length followed by UTF-8, and the length counts bytes, not characters, so é is 0200
    /// and then C3A9. WritePair joins its arrays with no length at all. Changing a row means that
    /// data already stored in this layout no longer reads back.
    /// </summary>
    public static TheoryData<Action<ByteStream>, string> Layouts => new()
    {
        { s => s.WriteInt(1), "01000000" },
        { s => s.WriteShort(-2), "FEFF" },
        { s => s.WriteUShort(0xABCD), "CDAB" },
        { s => s.WriteUInt(0xDEADBEEF), "EFBEADDE" },
        { s => s.WriteLong(-1), "FFFFFFFFFFFFFFFF" },
        { s => s.WriteULong(0x0102030405060708), "0807060504030201" },
        { s => s.WriteFloat(1f), "0000803F" },
        { s => s.WriteDouble(-2.0), "00000000000000C0" },
        { s => s.WriteBool(true), "01" },
        { s => s.WriteBool(false), "00" },
        { s => s.WriteString("abc"), "0300616263" },
        { s => s.WriteString(""), "0000" },
        { s => s.WriteString("é"), "0200C3A9" },
        { s => s.WritePair([1, 2], [3]), "010203" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void WritesTheLittleEndianLayout(Action<ByteStream> write, string hex)
    {
        using var stream = new ByteStream();
        write(stream);
        Assert.Equal(hex, Convert.ToHexString(stream.ToArray()));
    }

    /// <summary>
    /// The smallest and largest values show up a wrong width or a lost sign, and the Japanese text
    /// shows up a length counted in characters.
    /// </summary>
    [Fact]
    public void ExtremesReadBackAsWritten()
    {
        using var stream = new ByteStream();
        stream.WriteShort(short.MinValue);
        stream.WriteShort(short.MaxValue);
        stream.WriteUShort(ushort.MaxValue);
        stream.WriteInt(int.MinValue);
        stream.WriteInt(int.MaxValue);
        stream.WriteUInt(uint.MaxValue);
        stream.WriteLong(long.MinValue);
        stream.WriteLong(long.MaxValue);
        stream.WriteULong(ulong.MaxValue);
        stream.WriteFloat(float.MinValue);
        stream.WriteFloat(float.NaN);
        stream.WriteDouble(double.MaxValue);
        stream.WriteDouble(double.NegativeInfinity);
        stream.WriteBool(true);
        stream.WriteString("日本語 text");

        using var read = new ByteStream(stream.ToArray());
        Assert.Equal(short.MinValue, read.ReadShort());
        Assert.Equal(short.MaxValue, read.ReadShort());
        Assert.Equal(ushort.MaxValue, read.ReadUShort());
        Assert.Equal(int.MinValue, read.ReadInt());
        Assert.Equal(int.MaxValue, read.ReadInt());
        Assert.Equal(uint.MaxValue, read.ReadUInt());
        Assert.Equal(long.MinValue, read.ReadLong());
        Assert.Equal(long.MaxValue, read.ReadLong());
        Assert.Equal(ulong.MaxValue, read.ReadULong());
        Assert.Equal(float.MinValue, read.ReadFloat());
        Assert.True(float.IsNaN(read.ReadFloat()));
        Assert.Equal(double.MaxValue, read.ReadDouble());
        Assert.Equal(double.NegativeInfinity, read.ReadDouble());
        Assert.True(read.ReadBool());
        Assert.Equal("日本語 text", read.ReadString());
        // Reading ends exactly at the end of the data, so each Read takes as many bytes as its
        // Write put there.
        Assert.Equal(read.Length, read.Position);
    }

    [Fact]
    public void TextOfMoreThan65535BytesIsRefusedAndWritesNothing()
    {
        using var stream = new ByteStream();
        stream.WriteString(new string('x', 65535));
        // 65535 bytes of text, the most a two-byte length can hold, plus the 2 bytes of the length
        // itself.
        Assert.Equal(65537, stream.Length);

        // This text has 65535 characters but 65536 bytes, as é takes two, so the limit must be
        // checked on the encoded size.
        var ex = Assert.Throws<InvalidCastException>(() => stream.WriteString(new string('x', 65534) + "é"));
        Assert.Equal("String out of range", ex.Message);
        // An unchanged length shows that the check comes before anything is written, not even the
        // length prefix, so the stream stays readable.
        Assert.Equal(65537, stream.Length);

        stream.Position = 0;
        Assert.Equal(65535, stream.ReadString().Length);
    }

    [Fact]
    public void ReadingPastTheEndGivesZeros()
    {
        using var stream = new ByteStream([0x34, 0x12]);
        // Only the two low bytes exist; the missing high ones count as zero, giving 0x00001234.
        // Later reads find nothing and yield false and 0 without throwing.
        Assert.Equal(0x1234, stream.ReadInt());
        Assert.False(stream.ReadBool());
        Assert.Equal(0L, stream.ReadLong());

        // The prefix promises 4 bytes and 2 are there, so the text keeps its promised length and
        // is filled up with zero characters.
        using var text = new ByteStream([0x04, 0x00, 0x61, 0x62]);
        Assert.Equal("ab\0\0", text.ReadString());
    }

    [Fact]
    public void OnlyTheByteOneReadsAsTrue()
    {
        // 2 and 0xFF read as false, unlike the common rule that anything but zero is true.
        using var stream = new ByteStream([1, 2, 0xFF, 0]);
        Assert.Equal([true, false, false, false], [stream.ReadBool(), stream.ReadBool(), stream.ReadBool(), stream.ReadBool()]);
    }
}
