using System.Buffers.Binary;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Video;

/// <summary>
/// A video file from content (.mp4, .mov, .webm). Nothing is decoded: the clip knows its file, for the player
/// stand-in to check, and its length where the container states it plainly (MP4 and QuickTime; 0 for WebM).
/// </summary>
public sealed class VideoClip : EngineObject
{
    public VideoClip(string name, string filePath, double length)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        FilePath = filePath;
        Length = length;
    }

    /// <summary>Where the file is on disk, or the entry name inside a bundle.</summary>
    public string FilePath { get; }

    /// <summary>Seconds; 0 when the container does not say.</summary>
    public double Length { get; }

    /// <summary>Checks the container's signature and reads the length; throws <see cref="InvalidDataException"/>
    /// for what is no video container.</summary>
    public static VideoClip Read(string name, string filePath, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(bytes) == 0x1A45DFA3u)
        {
            // EBML (WebM, Matroska): the duration sits deep in a variable-length tree; not worth a parser here
            return new VideoClip(name, filePath, 0d);
        }

        if (bytes.Length < 8 || !IsBoxType(bytes.Slice(4, 4)))
        {
            throw new InvalidDataException("not an MP4, QuickTime or WebM file");
        }

        return new VideoClip(name, filePath, Mp4Length(bytes));
    }

    private static bool IsBoxType(ReadOnlySpan<byte> type)
    {
        foreach (var c in type)
        {
            if (c is < 0x20 or > 0x7E)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The movie header's duration over its time scale; 0 when there is none.</summary>
    private static double Mp4Length(ReadOnlySpan<byte> b)
    {
        var moov = FindBox(b, "moov"u8);
        var mvhd = moov.IsEmpty ? default : FindBox(moov, "mvhd"u8);
        if (mvhd.Length < 20)
        {
            return 0d;
        }

        // version 1 holds 64-bit times and duration, version 0 32-bit ones
        if (mvhd[0] == 1)
        {
            if (mvhd.Length < 32)
            {
                return 0d;
            }

            var scale1 = BinaryPrimitives.ReadUInt32BigEndian(mvhd[20..]);
            var duration1 = BinaryPrimitives.ReadUInt64BigEndian(mvhd[24..]);
            return scale1 == 0 ? 0d : duration1 / (double)scale1;
        }

        var scale = BinaryPrimitives.ReadUInt32BigEndian(mvhd[12..]);
        var duration = BinaryPrimitives.ReadUInt32BigEndian(mvhd[16..]);
        return scale == 0 ? 0d : duration / (double)scale;
    }

    /// <summary>The body of the first box of that type among the boxes of <paramref name="b"/>, or empty.</summary>
    private static ReadOnlySpan<byte> FindBox(ReadOnlySpan<byte> b, ReadOnlySpan<byte> type)
    {
        var at = 0;
        while (at + 8 <= b.Length)
        {
            long size = BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
            var header = 8;
            if (size == 1 && at + 16 <= b.Length)
            {
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(b[(at + 8)..]);
                header = 16;
            }
            else if (size == 0)
            {
                size = b.Length - at;
            }

            if (size < header || size > b.Length - at)
            {
                return default;
            }

            if (b.Slice(at + 4, 4).SequenceEqual(type))
            {
                return b.Slice(at + header, (int)size - header);
            }

            at += (int)size;
        }

        return default;
    }
}
