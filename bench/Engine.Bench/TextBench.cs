/*
 * Measures text layout at the font level and through the UI, on font bytes read once in Setup.
 * Open builds a Latin font that falls back to a CJK one, and Lay measures the paragraph and
 * rasterises its glyphs. The warm run repeats Lay on the pair Setup already used, while the cold
 * run opens and destroys a pair of its own each time. The frame run steps a host whose stage holds
 * the text fields.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// A paragraph of Chinese and Latin text (60 code points, 40 distinct glyphs from a Latin font and its CJK
/// fallback) laid out and made ready to draw as the window backend does: with a cold glyph cache (fonts opened,
/// every glyph looked up and rasterised) and a warm one; and a headless frame of 20 text fields of such text.
/// </summary>
[MemoryDiagnoser]
public class TextBench
{
    private const string Paragraph = "下载失败，请检查网络后重试。Update 1.2.0 is ready – tap to restart! 更新完成";

    private byte[] _roundData = null!;
    private byte[] _cjkData = null!;
    private Font _round = null!;
    private Font _cjk = null!;
    private HeadlessHost _host = null!;
    private Stage _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        var fonts = FindFonts();
        _roundData = File.ReadAllBytes(Path.Combine(fonts, "Comfortaa-Bold.ttf"));
        _cjkData = File.ReadAllBytes(Path.Combine(fonts, "DroidSansFallback.ttf"));
        (_round, _cjk) = Open();
        // Fills the glyph cache of the shared pair, so the warm run finds its glyphs there from
        // the first call.
        Lay(_round);

        _host = new HeadlessHost();
        _stage = Stage.Instantiate(_host.Runtime);
        FontManager.RegisterFont(_round, "baloo");
        for (var i = 0; i < 20; i++)
        {
            var field = new GTextField { text = Paragraph, font = "baloo", fontSize = 20f + i, stroke = 1f, autoSize = AutoSizeType.Shrink };
            // Rows are 60 apart and 50 high, so the fields run from y = 10 to y = 1150 without
            // overlapping.
            field.SetXY(10f, 10f + (i * 60f));
            field.SetSize(700f, 50f);
            _stage.root.AddChild(field);
        }

        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The fonts go last, once the stage and the registry that refer to them are done with. The
        // registry and the UI settings are static, so they are reset for whichever benchmark runs
        // next in this process.
        _stage.Dispose();
        FontManager.Clear();
        UIConfig.Reset();
        _host.Dispose();
        EngineObject.DestroyImmediate(_round);
        EngineObject.DestroyImmediate(_cjk);
    }

    [Benchmark]
    public float ColdCache()
    {
        var (round, cjk) = Open();
        var width = Lay(round);
        EngineObject.DestroyImmediate(round);
        EngineObject.DestroyImmediate(cjk);
        return width;
    }

    [Benchmark]
    public float WarmCache() => Lay(_round);

    [Benchmark]
    public int HeadlessFrameOf20TextFields()
    {
        _host.Step();
        return _host.Graphics.Commands.Count;
    }

    private static float Lay(Font font)
    {
        var glyphs = font.Glyphs;
        var width = glyphs.MeasureLine(Paragraph, 32f, 0f);
        // The header has no increment because NextCodepoint moves i past the code point it reads.
        for (var i = 0; i < Paragraph.Length;)
        {
            width += glyphs.GetRasterized(GlyphCache.NextCodepoint(Paragraph, ref i)).Advance;
        }

        return width;
    }

    private static string FindFonts()
    {
        // Climbs from the build output folder towards the root, so the working directory doesn't
        // matter. The CJK file marks the right folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "content", "Fonts");
            if (File.Exists(Path.Combine(fonts, "DroidSansFallback.ttf")))
            {
                return fonts;
            }
        }

        throw new DirectoryNotFoundException("content/Fonts not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The caller owns both fonts and must destroy each, which is why the fallback is returned too.
    /// </summary>
    private (Font Round, Font Cjk) Open()
    {
        var cjk = new Font("cjk", _cjkData);
        return (new Font("round", _roundData) { Fallback = cjk }, cjk);
    }
}
