using System.Buffers.Binary;
using static StbTrueTypeSharp.StbTrueType;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// The outlines and metrics of one TrueType or OpenType face (the first of a collection), read in managed code so
/// every backend measures with the same numbers. Not thread-safe: text is laid out on the main thread.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly stbtt_fontinfo _info;
    private bool _disposed;

    private FontFace(stbtt_fontinfo info)
    {
        _info = info;
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
    }

    /// <summary>Font units above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int Descent { get; }

    /// <summary>The face in the bytes, or null when they hold none that can be read.</summary>
    public static FontFace? TryOpen(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var offset = FirstFaceOffset(data);
        if (offset < 0)
        {
            return null;
        }

        try
        {

            var info = CreateFont(data, offset);
            if (info is null)
            {
                return null;
            }

            if (info.numGlyphs <= 0)
            {
                info.Dispose();
                return null;
            }

            var face = new FontFace(info);
            if (face.Ascent - face.Descent <= 0)
            {
                face.Dispose();
                return null;
            }

            return face;
        }
        catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentException or NullReferenceException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Where the first face's table directory starts, or -1 when the header or the directory points outside
    /// the data: the outline reader trusts both, so they are checked here first.</summary>
    internal static int FirstFaceOffset(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return -1;
        }

        var offset = 0;
        if (BinaryPrimitives.ReadUInt32BigEndian(data) == 0x74746366u)
        {
            // a collection: the first face's directory
            if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) == 0u)
            {
                return -1;
            }

            var first = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (first > (uint)(data.Length - 12))
            {
                return -1;
            }

            offset = (int)first;
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
        if (tag is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            return -1;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        var directoryEnd = (long)offset + 12 + (tables * 16L);
        if (tables == 0 || directoryEnd > data.Length)
        {
            return -1;
        }

        for (var i = 0; i < tables; i++)
        {
            var entry = data[(offset + 12 + (i * 16))..];
            long start = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (start + length > data.Length)
            {
                return -1;
            }
        }

        return offset;
    }

    /// <summary>Pixels per font unit for a line of <paramref name="lineHeight"/> pixels from ascent to descent.</summary>
    public float ScaleFor(float lineHeight) => lineHeight / (Ascent - Descent);

    /// <summary>The face's glyph for the code point; 0 when it has none.</summary>
    public int FindGlyph(int codepoint) => _disposed ? 0 : stbtt_FindGlyphIndex(_info, codepoint);

    public int Advance(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance;
    }

    public bool IsEmpty(int glyph) => stbtt_IsGlyphEmpty(_info, glyph) != 0;

    /// <summary>The pixel box of the glyph at the scale, relative to its origin on the baseline (y down).</summary>
    public (int X0, int Y0, int X1, int Y1) Box(int glyph, float scale)
    {
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Rasterises the glyph's coverage into <paramref name="target"/>, whose rows are <paramref name="stride"/> apart.</summary>
    public void Rasterize(int glyph, float scale, Span<byte> target, int width, int height, int stride)
    {
        fixed (byte* p = target)
        {
            stbtt_MakeGlyphBitmap(_info, p, width, height, stride, scale, scale, glyph);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _info.Dispose();
    }
}
