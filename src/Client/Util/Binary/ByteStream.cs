using System.Buffers.Binary;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>
/// In-memory stream with typed values in a fixed little-endian layout. Texts are an unsigned 16-bit byte count
/// followed by their UTF-8 bytes. Reading past the end does not fail: the missing bytes read as 0.
/// </summary>
public sealed class ByteStream : MemoryStream
{
    public const int MaxStringBytes = ushort.MaxValue;

    public ByteStream()
    {
    }

    /// <summary>Opens the stream over the given array (its length is fixed).</summary>
    public ByteStream(byte[] buffer)
        : base(buffer)
    {
    }

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteShort(short value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(b, value);
        Write(b);
    }

    public void WriteUShort(ushort value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, value);
        Write(b);
    }

    public void WriteInt(int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        Write(b);
    }

    public void WriteUInt(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        Write(b);
    }

    public void WriteLong(long value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, value);
        Write(b);
    }

    public void WriteULong(ulong value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(b, value);
        Write(b);
    }

    public void WriteFloat(float value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, value);
        Write(b);
    }

    public void WriteDouble(double value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(b, value);
        Write(b);
    }

    /// <summary>Writes the byte count and the UTF-8 bytes; a text over 65535 bytes throws and writes nothing.</summary>
    public void WriteString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length > MaxStringBytes)
        {
            throw new InvalidCastException("String out of range");
        }

        WriteUShort((ushort)bytes.Length);
        Write(bytes);
    }

    /// <summary>Both arrays whole, one after the other, without length prefixes.</summary>
    public void WritePair(byte[] first, byte[] second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        Write(first);
        Write(second);
    }

    /// <summary>True only for the byte 1.</summary>
    public bool ReadBool()
    {
        Span<byte> b = stackalloc byte[1];
        Fill(b);
        return b[0] == 1;
    }

    public short ReadShort()
    {
        Span<byte> b = stackalloc byte[2];
        Fill(b);
        return BinaryPrimitives.ReadInt16LittleEndian(b);
    }

    public ushort ReadUShort()
    {
        Span<byte> b = stackalloc byte[2];
        Fill(b);
        return BinaryPrimitives.ReadUInt16LittleEndian(b);
    }

    public int ReadInt()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadInt32LittleEndian(b);
    }

    public uint ReadUInt()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadUInt32LittleEndian(b);
    }

    public long ReadLong()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadInt64LittleEndian(b);
    }

    public ulong ReadULong()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadUInt64LittleEndian(b);
    }

    public float ReadFloat()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadSingleLittleEndian(b);
    }

    public double ReadDouble()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadDoubleLittleEndian(b);
    }

    /// <summary>Reads the byte count, then that many bytes as UTF-8; bytes missing at the end read as 0.</summary>
    public string ReadString()
    {
        int count = ReadUShort();
        var bytes = new byte[count];
        Fill(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    // what the stream cannot give stays zero
    private void Fill(Span<byte> into)
    {
        into.Clear();
        var done = 0;
        while (done < into.Length)
        {
            var n = Read(into[done..]);
            if (n == 0)
            {
                return;
            }

            done += n;
        }
    }
}
