using System.Numerics;
using System.Text;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// The glyphs of one font, made the first time a code point is asked for: from the font's own outlines, else from
/// its <see cref="Rendering.Font.Fallback"/> chain, else a box (logged once per code point). Pictures are made at
/// <see cref="RasterSize"/> on the first draw and added to the last page, or a new one when it is full; glyphs
/// already made stay where they are. Both backends measure through here, so layout is the same on each.
/// Main thread only.
/// </summary>
public sealed class GlyphCache : IDisposable
{
    /// <summary>Line height, in pixels, that pictures are made at; drawing scales them to the size asked.</summary>
    public const int RasterSize = 64;

    /// <summary>Width of a character per pixel of line height when the font cannot be read.</summary>
    internal const float EstimateAdvance = 0.5f;

    private const int PageSize = 1024;
    private const int MaxFallbacks = 8;
    private const float BoxAdvance = 0.55f;

    private static int _chainVersion;

    private readonly Glyph?[] _ascii = new Glyph?[128];
    private readonly Dictionary<int, Glyph> _others = [];
    private readonly List<GlyphPage> _pages = [];
    private readonly FontFace? _face;
    private readonly float _unitScale;
    private readonly float _rasterScale;
    private int _seenChainVersion;
    private bool _disposed;

    internal GlyphCache(Font font)
    {
        Font = font;
        _face = FontFace.TryOpen(font.Data);
        _seenChainVersion = _chainVersion;
        if (_face is null)
        {
            EngineLog.Error($"[Font]{font.Name} is not a font that can be read; its text is measured by estimate");
            Baseline = 0.8f;
            return;
        }

        _unitScale = _face.ScaleFor(1f);
        _rasterScale = _face.ScaleFor(RasterSize);
        Baseline = _face.Ascent * _unitScale;
    }

    public Font Font { get; }

    /// <summary>False when the font's data holds no readable face: every character then measures half the size.</summary>
    public bool IsReadable => _face is not null;

    /// <summary>From the top of a line to its baseline, per pixel of line height.</summary>
    public float Baseline { get; }

    public IReadOnlyList<GlyphPage> Pages => _pages;

    /// <summary>Code points looked up so far, borrowed ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Pictures made so far on this cache's pages.</summary>
    public int RasterizedCount { get; private set; }

    /// <summary>The code point at <paramref name="index"/>, and moves past it; a broken surrogate reads as U+FFFD.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int index)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out var used);
        index += Math.Max(1, used);
        return rune.Value;
    }

    /// <summary>The glyph for the code point, looked up (and its fallbacks asked) the first time only.</summary>
    public Glyph Get(int codepoint)
    {
        if (_seenChainVersion != _chainVersion)
        {
            ForgetBorrowed();
        }

        if ((uint)codepoint < 128u)
        {
            return _ascii[codepoint] ??= Add(codepoint);
        }

        if (_others.TryGetValue(codepoint, out var g))
        {
            return g;
        }

        g = Add(codepoint);
        _others[codepoint] = g;
        return g;
    }

    /// <summary>The glyph with its picture made, ready to draw.</summary>
    public Glyph GetRasterized(int codepoint)
    {
        var g = Get(codepoint);
        g.Owner.Rasterize(g);
        return g;
    }

    /// <summary>Width of one line (no line breaks) at <paramref name="size"/> pixels of line height.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size, float spacing)
    {
        var width = 0f;
        var drawn = 0;
        for (var i = 0; i < line.Length;)
        {
            var g = Get(NextCodepoint(line, ref i));
            if (g.Kind == GlyphKind.ZeroWidth)
            {
                continue;
            }

            width += g.Advance * size;
            drawn++;
        }

        return drawn == 0 ? 0f : width + ((drawn - 1) * spacing);
    }

    /// <summary>Width of the widest line and the height of all, lines broken at "\n".</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, float spacing)
    {
        var width = 0f;
        var lines = 1;
        while (true)
        {
            var end = text.IndexOf('\n');
            var line = end < 0 ? text : text[..end];
            width = MathF.Max(width, MeasureLine(line, size, spacing));
            if (end < 0)
            {
                break;
            }

            lines++;
            text = text[(end + 1)..];
        }

        return new Vector2(width, lines * size);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _face?.Dispose();
        Interlocked.Increment(ref _chainVersion);
    }

    /// <summary>Glyphs borrowed from fallbacks go stale when any chain changes; the next lookup asks again.</summary>
    internal static void FallbacksChanged() => Interlocked.Increment(ref _chainVersion);

    private static bool IsZeroWidth(int c) =>
        c < 0x20 || c == 0x7F || c is >= 0x200B and <= 0x200F || c is >= 0x2060 and <= 0x2064 || c is >= 0xFE00 and <= 0xFE0F || c == 0xFEFF;

    private Glyph Add(int codepoint)
    {
        Count++;
        if (_face is null)
        {
            return new Glyph(this, codepoint, 0, EstimateAdvance, GlyphKind.Missing) { Rasterized = true };
        }

        if (IsZeroWidth(codepoint))
        {
            return new Glyph(this, codepoint, 0, 0f, GlyphKind.ZeroWidth) { Rasterized = true };
        }

        if (TryOwn(codepoint) is { } own)
        {
            return own;
        }

        var fallback = Font.Fallback;
        for (var depth = 0; fallback is not null && depth < MaxFallbacks; depth++)
        {
            if (!ReferenceEquals(fallback, Font) && !fallback.IsDestroyed && fallback.Glyphs.TryOwnCached(codepoint) is { } borrowed)
            {
                return borrowed;
            }

            fallback = fallback.Fallback;
        }

        EngineLog.Warning($"[Font]{Font.Name} and its fallbacks have no glyph for U+{codepoint:X4}; it is drawn as a box");
        return new Glyph(this, codepoint, 0, BoxAdvance, GlyphKind.Missing);
    }

    /// <summary>This font's own glyph for the code point, kept in its own table so other fonts share it.</summary>
    private Glyph? TryOwnCached(int codepoint)
    {
        if (_face is null || _disposed)
        {
            return null;
        }

        var g = (uint)codepoint < 128u ? _ascii[codepoint] : _others.GetValueOrDefault(codepoint);
        if (g is not null)
        {
            return ReferenceEquals(g.Owner, this) && g.Kind != GlyphKind.Missing ? g : null;
        }

        g = TryOwn(codepoint);
        if (g is null)
        {
            return null;
        }

        Count++;
        if ((uint)codepoint < 128u)
        {
            _ascii[codepoint] = g;
        }
        else
        {
            _others[codepoint] = g;
        }

        return g;
    }

    private Glyph? TryOwn(int codepoint)
    {
        var index = _face!.FindGlyph(codepoint);
        if (index == 0)
        {
            return null;
        }

        var kind = _face.IsEmpty(index) ? GlyphKind.Blank : GlyphKind.Outline;
        return new Glyph(this, codepoint, index, _face.Advance(index) * _unitScale, kind) { Rasterized = kind == GlyphKind.Blank };
    }

    private void ForgetBorrowed()
    {
        _seenChainVersion = _chainVersion;
        for (var i = 0; i < _ascii.Length; i++)
        {
            if (_ascii[i] is { } g && (!ReferenceEquals(g.Owner, this) || g.Kind == GlyphKind.Missing))
            {
                _ascii[i] = null;
                Count--;
            }
        }

        foreach (var (cp, g) in _others)
        {
            if (!ReferenceEquals(g.Owner, this) || g.Kind == GlyphKind.Missing)
            {
                _others.Remove(cp);
                Count--;
            }
        }
    }

    private void Rasterize(Glyph g)
    {
        if (g.Rasterized)
        {
            return;
        }

        g.Rasterized = true;
        if (_disposed)
        {
            return;
        }

        int x0, y0, w, h;
        if (g.Kind == GlyphKind.Missing)
        {
            w = (int)(RasterSize * 0.42f);
            h = (int)(RasterSize * 0.6f);
            x0 = (int)(RasterSize * 0.06f);
            y0 = -h;
        }
        else
        {
            var box = _face!.Box(g.FaceGlyph, _rasterScale);
            (x0, y0, w, h) = (box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0);
        }

        if (w <= 0 || h <= 0)
        {
            return;
        }

        var page = _pages.Count > 0 ? _pages[^1] : null;
        int x, y;
        if (page is null || !page.TryReserve(w, h, out x, out y))
        {
            page = new GlyphPage(_pages.Count, PageSize);
            if (!page.TryReserve(w, h, out x, out y))
            {
                EngineLog.Warning($"[Font]{Font.Name}: the glyph for U+{g.Codepoint:X4} is larger than a glyph page; it is not drawn");
                return;
            }

            _pages.Add(page);
        }

        var target = page.Coverage.AsSpan((y * page.Size) + x);
        if (g.Kind == GlyphKind.Missing)
        {
            DrawBox(target, w, h, page.Size);
        }
        else
        {
            _face!.Rasterize(g.FaceGlyph, _rasterScale, target, w, h, page.Size);
        }

        page.Changed(x, y, w, h);
        g.Page = page;
        g.X = x;
        g.Y = y;
        g.Width = w;
        g.Height = h;
        g.OffsetX = (float)x0 / RasterSize;
        g.OffsetY = (float)y0 / RasterSize;
        RasterizedCount++;
    }

    private static void DrawBox(Span<byte> target, int w, int h, int stride)
    {
        const int Line = 4;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (x < Line || y < Line || x >= w - Line || y >= h - Line)
                {
                    target[(y * stride) + x] = 255;
                }
            }
        }
    }
}
