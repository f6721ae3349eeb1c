using K4os.Compression.LZ4;

namespace FruitMerge.Client.Config;

/// <summary>
/// LZ4 block decompression into one shared output buffer of <see cref="BufferSize"/> bytes. The result is valid
/// until the next call on the same thread (each thread has its own buffer, so parallel readers never share one).
/// </summary>
public static class Lz4Util
{
    public const int BufferSize = 1_048_576;

    [ThreadStatic]
    private static byte[]? _buffer;

    /// <summary>
    /// Decompresses the bytes from <paramref name="offset"/> + <paramref name="headerLength"/> to the end of the input,
    /// declared to give <paramref name="size"/> bytes. Returns the bytes produced, 0 or less when the block is
    /// damaged, or when the declared size is not positive or larger than the buffer (refused before any decoding).
    /// </summary>
    public static int Decompress(byte[] input, int offset, int headerLength, int size, out byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(input);
        buffer = _buffer ??= new byte[BufferSize];
        var start = offset + headerLength;
        if (size <= 0 || size > BufferSize || offset < 0 || headerLength < 0 || start > input.Length)
        {
            return -1;
        }

        try
        {
            return LZ4Codec.Decode(input, start, input.Length - start, buffer, 0, size);
        }
        catch (Exception ex) when (ex is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            return -1;
        }
    }

    /// <summary>One LZ4 block of the bytes (the form a server writes after its header).</summary>
    public static byte[] Compress(ReadOnlySpan<byte> source)
    {
        var target = new byte[LZ4Codec.MaximumOutputSize(source.Length)];
        var length = LZ4Codec.Encode(source, target);
        return target.AsSpan(0, length).ToArray();
    }
}
