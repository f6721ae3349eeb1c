/*
 * Checks how text fields are measured, drawn and clipped by reading the draw commands that a
 * headless UI records, so no pixels are compared. xUnit builds a new instance for each case, so
 * the constructor's harness and font registration start afresh and Dispose tears the harness down.
 * The drawing tests hand a field to Add, which attaches it and steps one frame; they then change
 * it, step again and look through _ui.Commands. Two tests take another path: one registers fonts
 * from a temporary folder, the other loads a UI package from JSON text.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiTextFieldTests : IDisposable
{
    private readonly UiHarness _ui = new();

    /// <summary>
    /// The count is a guard: if one of the four fonts did not register, the case stops here instead
    /// of failing later on a glyph or a width.
    /// </summary>
    public UiTextFieldTests() => Assert.Equal(4, ShippedFonts.Register(_ui.Runtime.Content));

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("baloo")]
    [InlineData("framd")]
    [InlineData("comic")]
    [InlineData("Impact")]
    public void Every_shipped_alias_draws_chinese_and_latin_text_with_no_missing_glyph(string alias)
    {
        using var log = new LogCapture();
        var font = FontManager.GetFont(alias)!;
        Assert.Same(FontManager.GetFont(ShippedFonts.CjkAlias), font.Fallback);
        Assert.Equal("baloo", UIConfig.defaultFont);

        const string text = "下载失败，请检查网络 Update 1.2.0 – 100%!";
        // The loop header has no step of its own because NextCodepoint moves i past the code point
        // it returns. Stepping by char would split a character stored as a surrogate pair.
        for (var i = 0; i < text.Length;)
        {
            var g = font.Glyphs.Get(GlyphCache.NextCodepoint(text, ref i));
            Assert.NotEqual(GlyphKind.Missing, g.Kind);
        }

        var field = Add(new GTextField { text = text, font = alias, fontSize = 30f });
        // The glyph loop asks the font directly, so this bound is what shows that the field itself
        // laid the text out.
        Assert.True(field.width > 300f, $"{alias}: {field.width}");
        Assert.Equal(0, log.Count(LogKind.Warning) + log.Count(LogKind.Error));
    }

    [Fact]
    public void Shipped_fonts_whose_files_are_missing_are_logged_and_the_rest_still_register()
    {
        // Drops the four fonts the constructor registered; otherwise "baloo" would still be found
        // and the null check below would fail.
        UIToolkit.Reset();
        var root = Path.Combine(Path.GetTempPath(), "fruitmerge-fonts-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Fonts"));
            // With a single font file in the folder, registration has exactly one success to
            // report.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "ComicNeue-Bold.otf"), Path.Combine(root, "Fonts", "ComicNeue-Bold.otf"));
            using var log = new LogCapture();

            var registered = ShippedFonts.Register(new ContentStore(root, _ui.Host.Graphics));

            // Registration is not all or nothing: a missing file logs an error and is skipped. The
            // default then falls to "comic", the one alias left, and its Fallback is null because
            // the fallback font's file is absent too.
            Assert.Equal(1, registered);
            Assert.Equal("comic", UIConfig.defaultFont);
            Assert.Null(FontManager.GetFont("comic")!.Fallback);
            Assert.Null(FontManager.GetFont("baloo"));
            Assert.True(log.Has(LogKind.Error, "DroidSansFallback"));
            Assert.True(log.Has(LogKind.Error, "font Impact"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The shadow offset turns with the text. With y running down the screen, (3, 4) at 90 degrees
    /// gives x = 3·0 − 4·1 = −4 and y = 3·1 + 4·0 = 3; at 180 degrees both signs flip.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 4f)]
    [InlineData(90f, -4f, 3f)]
    [InlineData(180f, -3f, -4f)]
    public void Turned_text_draws_its_shadow_outline_and_fill_turned_with_it(float rotation, float shadowX, float shadowY)
    {
        var field = Add(new GTextField
        {
            text = "Hi",
            fontSize = 20f,
            color = Color.White,
            stroke = 2f,
            strokeColor = Color.Black,
            shadowOffset = new Vector2(3f, 4f),
            shadowColor = Color.Red,
        });
        field.SetXY(100f, 100f);
        field.rotation = rotation;
        _ui.Step();

        var texts = _ui.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        // Six draws are one shadow, four outline copies and one fill. The order matters, since
        // later draws cover earlier ones and the fill has to end on top.
        Assert.Equal(6, texts.Count);
        Assert.All(texts, t => Assert.Equal(rotation, t.Rotation, 3));
        Assert.All(texts, t => Assert.Equal("Hi", t.Text));
        var (shadow, fill) = (texts[0], texts[^1]);
        Assert.Equal(Color.Red, shadow.Color);
        Assert.Equal(Color.White, fill.Color);
        Assert.All(texts.Skip(1).Take(4), t => Assert.Equal(Color.Black, t.Color));
        Assert.Equal(new Vector2(100f, 100f), fill.A);
        Assert.Equal(shadowX, shadow.A.X - fill.A.X, 3);
        Assert.Equal(shadowY, shadow.A.Y - fill.A.Y, 3);
        // The outline copies are held to their distance from the fill, which equals the stroke of
        // 2, and not to particular directions.
        Assert.All(texts.Skip(1).Take(4), t => Assert.Equal(2f, Vector2.Distance(t.A, fill.A), 3));
    }

    [Fact]
    public void Turned_rich_text_draws_each_run_turned_along_its_line()
    {
        var rich = Add(new GRichTextField { text = "[b]Big[/b] [color=#FF0000]win[/color]", fontSize = 20f });
        rich.SetXY(200f, 100f);
        rich.rotation = 90f;
        _ui.Step();

        var texts = _ui.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        // The [b] run appears as two draws and the space between the tags is a run of its own, so
        // "win" is at index 3.
        Assert.Equal(["Big", "Big", " ", "win"], texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(90f, t.Rotation, 3));

        // the line runs down the screen: later runs lower, all on one vertical
        Assert.True(texts[3].A.Y > texts[0].A.Y + 20f);
        Assert.Equal(texts[0].A.X, texts[3].A.X, 3);
    }

    /// <summary>
    /// The first text is too wide for the box at size 24 and the third is too tall with its three
    /// lines, so both shrink; "OK" already fits and must keep its size.
    /// </summary>
    [Theory]
    [InlineData("Collect your reward now", 24f, false)]
    [InlineData("OK", 24f, true)]
    [InlineData("一\n二\n三", 24f, false)]
    public void Shrinking_text_draws_smaller_until_it_fits_its_box(string text, float size, bool fits)
    {
        var field = Add(new GTextField { text = text, fontSize = size, autoSize = AutoSizeType.Shrink });
        field.SetSize(120f, 40f);
        _ui.Step();

        Assert.Equal((120f, 40f), (field.width, field.height));
        Assert.True(field.textWidth <= 120f && field.textHeight <= 40f, $"{field.textWidth} x {field.textHeight}");
        Assert.Equal(fits, field.drawnFontSize == size);
        Assert.All(_ui.Commands.Where(c => c.Kind == DrawKind.Text), t => Assert.Equal(field.drawnFontSize, t.Size, 3));
        // Shrunk text lies within the box, so no clip is pushed for it.
        Assert.DoesNotContain(_ui.Commands, c => c.Kind == DrawKind.PushClip);

        // a box made big enough gives the text its own size back
        field.SetSize(2000f, 400f);
        // No frame is stepped between SetSize and this check, so the new size must not depend on a
        // draw.
        Assert.Equal(size, field.drawnFontSize);
    }

    /// <summary>
    /// A clip is expected where the box has a fixed side and the text runs over it. With Both the
    /// test sets no size, because the box follows its text and nothing can overflow.
    /// </summary>
    [Theory]
    [InlineData(AutoSizeType.None, "Collect your reward now", true)]
    [InlineData(AutoSizeType.None, "OK", false)]
    [InlineData(AutoSizeType.Height, "Collect your reward now", true)]
    [InlineData(AutoSizeType.Both, "Collect your reward now", false)]
    public void Text_that_overflows_a_fixed_box_is_cut_at_the_box(AutoSizeType autoSize, string text, bool clipped)
    {
        var field = Add(new GTextField { text = text, fontSize = 24f, autoSize = autoSize });
        field.SetXY(50f, 60f);
        if (autoSize != AutoSizeType.Both)
        {
            field.SetSize(120f, 30f);
        }

        _ui.Step();

        var cmds = _ui.Commands.ToList();
        // FindIndex returns −1 when nothing was clipped, which is why push >= 0 stands for "a clip
        // was pushed".
        var push = cmds.FindIndex(c => c.Kind == DrawKind.PushClip);
        Assert.Equal(clipped, push >= 0);
        if (clipped)
        {
            // The height is taken from the field instead of the 30 set above, since in Height mode
            // the field may change it.
            Assert.Equal(new Rect(50f, 60f, 120f, field.height), cmds[push].Rect);
            var text0 = cmds.FindIndex(c => c.Kind == DrawKind.Text);
            Assert.True(push < text0 && cmds.FindIndex(text0, c => c.Kind == DrawKind.PopClip) > text0);
        }
    }

    [Fact]
    public void A_description_sets_shrink_and_the_shadow_and_a_bad_shadow_offset_is_refused()
    {
        const string Good = """
            { "name": "Txt", "id": "txt00001", "items": [ { "id": "c", "name": "c", "type": "component", "size": [200, 50], "children": [
              { "kind": "text", "name": "t", "size": [80, 30],
                "text": { "text": "Shrink me please", "autoSize": "shrink", "shadowColor": "#FF0000", "shadowOffset": [2, 3] } } ] } ] }
            """;
        Assert.NotNull(UIPackage.AddPackageFromText(Good, "UI/Txt", _ui.Runtime.Content));
        var c = (GComponent)UIPackage.CreateObject("Txt", "c")!;
        var t = (GTextField)c.GetChild("t")!;
        Assert.Equal((AutoSizeType.Shrink, Color.Red, new Vector2(2f, 3f)), (t.autoSize, t.shadowColor, t.shadowOffset));
        Assert.True(t.drawnFontSize < t.fontSize);

        using var log = new LogCapture();
        // The name and id are changed along with the offset, so the refusal cannot come from a
        // clash with the package already loaded. The one-number offset is then the only fault
        // left.
        Assert.Null(UIPackage.AddPackageFromText(Good.Replace("txt00001", "txt00002").Replace("\"Txt\"", "\"Txt2\"").Replace("[2, 3]", "[2]"), "UI/Txt2", _ui.Runtime.Content));
        Assert.True(log.Has(LogKind.Error, "shadowOffset"));
    }

    /// <summary>
    /// Attaches the object and steps a frame so that it has been laid out and drawn once. It
    /// returns the same object under its own type; changes made afterwards reach _ui.Commands only
    /// with another Step.
    /// </summary>
    private T Add<T>(T obj)
        where T : GObject
    {
        _ui.Root.AddChild(obj);
        _ui.Step();
        return obj;
    }
}
