/*
 * Exercises the path from a code point to a rasterized glyph: the font's own cache is asked first,
 * then its chain of fallbacks, and a box is used when none of them has it. A glyph remembers the
 * cache that owns it, and its picture lives on one of that cache's pages, which record the
 * rectangle changed since it was last taken. The tests also cover text measurement, damaged font
 * data and the reading of code points from UTF-16 text. Log captures show that a problem is
 * reported once rather than on repeated use.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class GlyphCacheTests
{
    /// <summary>
    /// Lazy reads the large fallback font from disk once, on first use, and shares the bytes
    /// between the tests.
    /// </summary>
    private static readonly Lazy<byte[]> CjkBytes = new(() => Bytes("DroidSansFallback.ttf"));

    [Theory]
    [InlineData(0x41, GlyphKind.Outline, "round")] // A
    [InlineData(0xE9, GlyphKind.Outline, "round")] // é
    [InlineData(0x4E0B, GlyphKind.Outline, "cjk")] // 下
    [InlineData(0x8F7D, GlyphKind.Outline, "cjk")] // 载
    [InlineData(0x20, GlyphKind.Blank, "round")]
    [InlineData(0x200B, GlyphKind.ZeroWidth, "round")]
    [InlineData(0x1F600, GlyphKind.Missing, "round")] // an emoji neither font has
    public void An_unseen_code_point_comes_from_the_font_then_its_fallback_else_a_box(int codepoint, GlyphKind kind, string owner)
    {
        using var log = new LogCapture();
        var (round, cjk) = RoundWithCjk();

        var g = round.Glyphs.GetRasterized(codepoint);

        Assert.Equal(kind, g.Kind);
        // Owner tells which cache holds the picture, even though the request went to the first
        // font. A missing glyph belongs to the font that was asked.
        Assert.Same(owner == "cjk" ? cjk.Glyphs : round.Glyphs, g.Owner);
        Assert.Same(g, round.Glyphs.Get(codepoint));
        // The box for a missing glyph is a drawn picture and so has a page; blank and zero-width
        // glyphs have none.
        Assert.Equal(kind is GlyphKind.Outline or GlyphKind.Missing, g.Page is not null);
        Assert.Equal(kind == GlyphKind.ZeroWidth, g.Advance == 0f);
        if (g.Page is { } page)
        {
            Assert.True(Ink(page, g) > 20, "the picture has ink");
        }

        // a box is worth one warning, however often it is asked for
        round.Glyphs.Measure(char.ConvertFromUtf32(codepoint) + "\n" + char.ConvertFromUtf32(codepoint), 20f, 0f);
        Assert.Equal(kind == GlyphKind.Missing ? 1 : 0, log.Count(LogKind.Warning));
    }

    [Fact]
    public void New_glyphs_go_on_new_pages_and_leave_the_ones_made_before_untouched()
    {
        var (round, _) = RoundWithCjk();
        var cache = round.Glyphs;
        var a = cache.GetRasterized('A');
        var page0 = a.Page!;
        var before = Picture(page0, a);
        // Taking the dirty rectangle also resets it, so the later call reports only what was added
        // after 'A'.
        Assert.True(page0.TakeDirty(out _, out _, out _, out _));

        // enough CJK glyphs to fill more than a page of the fallback, and one more Latin glyph here
        var cjkCache = cache.Get(0x4E00).Owner;
        for (var c = 0x4E00; c < 0x4E00 + 1200; c++)
        {
            cache.GetRasterized(c);
        }

        var b = cache.GetRasterized('B');

        Assert.Same(page0, a.Page);
        Assert.Equal(before, Picture(page0, a));
        Assert.True(cjkCache.Pages.Count > 1, $"{cjkCache.Pages.Count} page(s) for 1200 CJK glyphs");
        // Only 'A' and 'B' count here; the CJK glyphs are counted by the fallback cache that made
        // them.
        Assert.Equal(2, cache.RasterizedCount);

        // only B's rectangle changed on the Latin page
        Assert.True(page0.TakeDirty(out var x, out var y, out var w, out var h));
        Assert.Equal((b.X, b.Y, b.Width, b.Height), (x, y, w, h));
        Assert.False(page0.TakeDirty(out _, out _, out _, out _));

        // asking again makes nothing new
        var made = cjkCache.RasterizedCount;
        // This code point was inside the loop's range, so it must be found rather than rasterized
        // again.
        cache.GetRasterized(0x4E00 + 5);
        Assert.Equal(made, cjkCache.RasterizedCount);
    }

    [Fact]
    public void A_fallback_set_later_or_a_cycle_of_fallbacks_is_honoured_without_looping()
    {
        using var log = new LogCapture();
        var round = new Font("round", Bytes("Comfortaa-Bold.ttf"));
        var sans = new Font("sans", Bytes("OpenSans-Regular.ttf"));
        Assert.Equal(GlyphKind.Missing, round.Glyphs.Get(0x4E0B).Kind);

        // The two fonts now point at each other, so the search must stop once it returns to a font
        // already asked.
        round.Fallback = sans;
        sans.Fallback = round;
        Assert.Equal(GlyphKind.Missing, round.Glyphs.Get(0x4E0B).Kind);

        var cjk = new Font("cjk", CjkBytes.Value);
        sans.Fallback = cjk;
        // The earlier Missing answers must not stick: the search now goes from round through sans
        // to cjk.
        var g = round.Glyphs.Get(0x4E0B);
        Assert.Equal(GlyphKind.Outline, g.Kind);
        Assert.Same(cjk.Glyphs, g.Owner);
    }

    [Fact]
    public void Text_is_measured_with_the_fonts_own_widths_on_the_headless_backend_and_by_estimate_when_unreadable()
    {
        using var log = new LogCapture();
        using var device = new HeadlessGraphicsDevice();
        var (round, _) = RoundWithCjk();

        var narrow = device.MeasureText(round, "iiii", 40f, 0f).X;
        var wide = device.MeasureText(round, "WWWW", 40f, 0f).X;
        var chinese = device.MeasureText(round, "下载失败", 40f, 0f).X;
        Assert.True(narrow < wide / 2f, $"iiii {narrow}, WWWW {wide}");
        // Four characters at size 40 would fill 160 as full squares, so the accepted range is 96
        // to 176.
        Assert.InRange(chinese, 4 * 40f * 0.6f, 4 * 40f * 1.1f);
        // The widest line sets the width, with spacing only between characters: three gaps of 2
        // add 6. Two lines of 40 make the height 80.
        Assert.Equal(new System.Numerics.Vector2(wide + 6f, 80f), device.MeasureText(round, "WWWW\nii", 40f, 2f));
        Assert.Equal(0, log.Count(LogKind.Error));

        var broken = new Font("broken", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]);
        // The estimate takes half the size per character: 4 × 10 plus three gaps of 5 is 55.
        Assert.Equal(new System.Numerics.Vector2(55f, 20f), device.MeasureText(broken, "abc中", 20f, 5f));
        device.MeasureText(broken, "again", 20f, 0f);
        Assert.Equal(1, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.Contains("broken", StringComparison.Ordinal)));
        Assert.False(broken.Glyphs.IsReadable);
    }

    [Theory]
    [InlineData("0001000000140000000000000000000000000000")] // twenty tables promised, none there
    [InlineData("4F54544F000100000000000000000000636D61700000000000000010FFFFFFF0")] // a table past the end
    [InlineData("7474636600010000000000017FFFFFFF")] // a collection whose first face lies outside
    [InlineData("0102030405060708090A0B0C0D")] // no font at all
    public void Data_whose_directory_points_outside_it_is_refused_before_any_outline_is_read(string hex)
    {
        using var log = new LogCapture();
        var font = new Font("bad", Convert.FromHexString(hex));

        Assert.False(font.Glyphs.IsReadable);
        // An unreadable font still answers with a Missing glyph instead of throwing, so text code
        // can carry on.
        Assert.Equal(GlyphKind.Missing, font.Glyphs.GetRasterized('A').Kind);
        Assert.True(log.Has(LogKind.Error, "[Font]bad"));
    }

    [Theory]
    [InlineData(new[] { 0x61, 0xD800, 0x62 }, new[] { 0x61, 0xFFFD, 0x62 })] // a broken surrogate reads as one replacement character
    [InlineData(new[] { 0xDE00, 0xD83D }, new[] { 0xFFFD, 0xFFFD })]
    [InlineData(new[] { 0xD83D, 0xDE00 }, new[] { 0x1F600 })]
    [InlineData(new[] { 0x65, 0x301 }, new[] { 0x65, 0x301 })]
    public void Code_points_are_read_whole_from_the_text(int[] units, int[] expected)
    {
        // Attribute strings are stored as UTF-8 and cannot hold a lone surrogate, so the text is
        // built from separate code units.
        var text = new string([.. units.Select(u => (char)u)]);
        var read = new List<int>();
        // The loop has no step of its own: NextCodepoint moves i past what it read, two units for
        // a valid pair and one otherwise.
        for (var i = 0; i < text.Length;)
        {
            read.Add(GlyphCache.NextCodepoint(text, ref i));
        }

        Assert.Equal(expected, read);
    }

    internal static byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", file));

    private static (Font Round, Font Cjk) RoundWithCjk()
    {
        var cjk = new Font("cjk", CjkBytes.Value);
        var round = new Font("round", Bytes("Comfortaa-Bold.ttf")) { Fallback = cjk };
        return (round, cjk);
    }

    /// <summary>
    /// Counts texels of more than about half coverage, so faint edge smoothing alone does not pass
    /// for a picture.
    /// </summary>
    private static int Ink(GlyphPage page, Glyph g) => Picture(page, g).Count(b => b > 128);

    /// <summary>
    /// Copies the glyph's rectangle out of the page row by row. The page is square with one byte
    /// per texel, so a row starts at (Y + row) × Size + X.
    /// </summary>
    private static byte[] Picture(GlyphPage page, Glyph g)
    {
        var bytes = new byte[g.Width * g.Height];
        for (var row = 0; row < g.Height; row++)
        {
            page.Coverage.AsSpan(((g.Y + row) * page.Size) + g.X, g.Width).CopyTo(bytes.AsSpan(row * g.Width));
        }

        return bytes;
    }
}
