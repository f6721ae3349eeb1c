namespace FruitMerge.Engine.Rendering;

/// <summary>
/// One code point as a font draws it. Lengths are fractions of the line height, so one glyph serves every size;
/// its picture is a rectangle of a <see cref="GlyphPage"/>, made the first time it is drawn.
/// </summary>
public sealed class Glyph
{
    internal Glyph(GlyphCache owner, int codepoint, int faceGlyph, float advance, GlyphKind kind)
    {
        Owner = owner;
        Codepoint = codepoint;
        FaceGlyph = faceGlyph;
        Advance = advance;
        Kind = kind;
    }

    public int Codepoint { get; }

    /// <summary>The cache of the font the glyph comes from: the asked font or one of its fallbacks.</summary>
    public GlyphCache Owner { get; }

    public GlyphKind Kind { get; }

    /// <summary>How far the pen moves, per pixel of line height.</summary>
    public float Advance { get; }

    /// <summary>The page holding the picture; null until it is made, and for glyphs that show no ink.</summary>
    public GlyphPage? Page { get; internal set; }

    /// <summary>Pixel rectangle on the page.</summary>
    public int X { get; internal set; }

    public int Y { get; internal set; }

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>The picture's top-left from the pen on the baseline, per pixel of line height (y down).</summary>
    public float OffsetX { get; internal set; }

    public float OffsetY { get; internal set; }

    internal int FaceGlyph { get; }

    internal bool Rasterized { get; set; }
}
