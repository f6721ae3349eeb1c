/*
 * Covers rich text from markup to draw commands. The first tests feed strings to the parser and
 * compare the runs it returns, written out in a compact notation by the helpers at the end; they
 * also check that escaped text survives parsing unchanged and that malformed tags are logged. The
 * later ones put a text field on the harness's stage and read the commands of the latest frame, so
 * a change to a field needs a step before its drawing can be checked.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiRichTextTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public UiRichTextTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
    }

    public void Dispose() => _ui.Dispose();

    // runs as text{#colour}{s size}{b}, pictures as <url>, joined by "|"
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a[color=#FF0000]b[/color]c", "a|b{#FF0000FF}|c")]
    [InlineData("[color=#FF000080]half[/color]", "half{#FF000080}")]
    [InlineData("([size=30][color=#00EEFF][b]5[/b][/color][/size]/10) ", "(|5{#00EEFFFF}{s30}{b}|/10) ")]
    [InlineData("[color=#FFF25E][size=25]3[/size][/color] days", "3{#FFF25EFF}{s25}| days")]
    [InlineData("[b]open to the end", "open to the end{b}")]
    [InlineData("[b][color=#00FF00]x[/b]y[/color]", "x{#00FF00FF}{b}|y{#00FF00FF}")]
    [InlineData("[/color]stray", "[/color]stray")]
    [InlineData("[foo]bar[/foo]", "[foo]bar[/foo]")]
    [InlineData("[1/2] done", "[1/2] done")]
    [InlineData("[color=red]x[/color]", "[color=red]x[/color]")]
    [InlineData("[size=abc]x", "[size=abc]x")]
    [InlineData("[size=0]x", "[size=0]x")]
    [InlineData("a[[color=#FF0000]b", "a[color=#FF0000]b")]
    [InlineData("unclosed [color=#FF0000", "unclosed [color=#FF0000")]
    [InlineData("pay [img]ui://smpl0a1bimg02[/img]!", "pay |<ui://smpl0a1bimg02>|!")]
    [InlineData("[img]http://evil/x.png[/img]", "[img]http://evil/x.png[/img]")]
    [InlineData("[img]ui://smpl0a1bimg02", "[img]ui://smpl0a1bimg02")]
    [InlineData("two\n[color=#FF0000]lines[/color]", "two\n|lines{#FF0000FF}")]
    [InlineData("[color=#FF0000][/color]", "")]
    [InlineData("get <img src='ui://Sample/coin' width='70%' height='70%'/> now", "get |<ui://Sample/coin 70%x70%>| now")]
    [InlineData("<IMG src=\"ui://smpl0a1bimg02\" width=40>", "<ui://smpl0a1bimg02 40x>")]
    [InlineData("<img height=12 src=ui://smpl0a1bimg02/>!", "<ui://smpl0a1bimg02 x12>|!")]
    [InlineData("[size=25]<img src='ui://Sample/coin'>[/size]", "<ui://Sample/coin>")]
    [InlineData("<img src='http://evil/x.png'>", "<img src='http://evil/x.png'>")]
    [InlineData("<img src='ui://Sample/coin' width='-5'>", "<img src='ui://Sample/coin' width='-5'>")]
    [InlineData("<img src='ui://Sample/coin' width='1e9'>", "<img src='ui://Sample/coin' width='1e9'>")]
    [InlineData("<img src='ui://Sample/coin", "<img src='ui://Sample/coin")]
    [InlineData("<img width=5>", "<img width=5>")]
    [InlineData("<image src='ui://Sample/coin'>", "<image src='ui://Sample/coin'>")]
    [InlineData("a < b <<img src=x>", "a < b <img src=x>")]
    [InlineData("<b>not bold</b>", "<b>not bold</b>")]
    public void Markup_parses_into_styled_runs_and_anything_else_stays_text(string markup, string expected)
    {
        // Text that is not accepted as a tag joins its neighbours in one run, which is why the
        // rejected rows show no "|". Tags may close out of order: in
        // [b][color=#00FF00]x[/b]y[/color] the x has both styles and y keeps the colour alone. A
        // doubled opening bracket stands for one literal bracket and stops the tag after it from
        // being read. Styled markup with nothing inside gives no run at all.
        Assert.Equal(expected, Describe(UBBParser.Parse(markup)));
    }

    [Theory]
    [InlineData("[color=#FF0000]free money[/color]")]
    [InlineData("[img]ui://smpl0a1bimg02[/img]")]
    [InlineData("[[already doubled")]
    [InlineData("a]b[c")]
    [InlineData("Player [b]name[/b] [size=200]")]
    [InlineData("<img src='ui://Sample/coin' width='70%'/>")]
    [InlineData("<<img src=ui://smpl0a1bimg02>")]
    [InlineData("[<img src=ui://Sample/coin>]")]
    public void Escaped_text_shows_exactly_as_it_was_written(string untrusted)
    {
        var runs = UBBParser.Parse(UBBParser.Escape(untrusted));
        // A single run matters as much as the right text: a tag that got through would split the
        // string or give the run a style.
        var run = Assert.Single(runs);
        Assert.Equal(new RichTextRun(untrusted), run);

        // put inside markup it keeps the markup's style and adds none
        var mixed = UBBParser.Parse("[color=#00FF00]" + UBBParser.Escape(untrusted) + "[/color]");
        Assert.Equal(untrusted, Assert.Single(mixed).Text);
    }

    [Fact]
    public void Malformed_tags_are_logged()
    {
        // The capture has to exist before parsing, since the warnings are raised during Parse.
        using var log = new LogCapture();
        UBBParser.Parse("[color=nope]a[size=-3]b[img]c[/img]<img src=x><img src='ui://Sample/coin' width=0>");
        Assert.Equal(5, log.Lines.Count(l => l.Kind == LogKind.Warning && l.Message.StartsWith("[UBBParser]", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_rich_text_draws_its_runs_in_their_styles_on_one_bottom_line_with_its_picture()
    {
        var fx = _ui.Open("Sample", "com_fx");
        var rich = (GRichTextField)fx.GetChild("rich")!;
        // Open leaves a drawn frame behind, so the commands can be read without a step.
        var texts = _ui.Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        // The picture splits the text around it, leaving a lone space as the run before the coin.
        Assert.Equal(["Win ", "$5", " ", " ", "now", "Enter the code"], texts.Select(t => t.Text));
        Assert.Equal(Color.Black, texts[0].Color);
        Assert.Equal(Color.Red, texts[1].Color);
        Assert.Equal(12f, texts[4].Size);

        // the 32-pixel coin sets the line height; the texts stand on its bottom
        var coin = Assert.Single(_ui.Commands, c => c.Kind == DrawKind.Texture && c.Texture!.Name == "coin");
        Assert.Equal(32f, coin.Rect.Height);
        Assert.Equal(100f, coin.Rect.Y);
        // The coin's bottom is at 100 + 32 = 132. This text starts 24 above it and the 12-pixel
        // "now" at 132 - 12 = 120, so different sizes share a bottom, not a top.
        Assert.Equal(108f, texts[0].A.Y);
        Assert.Equal(120f, texts[4].A.Y);
        Assert.True(texts[1].A.X > texts[0].A.X && coin.Rect.X > texts[2].A.X && texts[4].A.X > coin.Rect.Right);

        // it sizes itself to its content, not to its markup
        Assert.Equal(32f, rich.textHeight);
        // The field rounds its width up to a whole pixel, while textWidth keeps the fraction.
        Assert.Equal(MathF.Ceiling(rich.textWidth), rich.width);
        var plainWidth = rich.width;
        rich.text = UBBParser.Escape("[color=#FF0000]x[/color]");
        _ui.Step();
        // Take(1) looks at this field's text alone, because the screen draws another text after
        // it.
        Assert.Equal(["[color=#FF0000]x[/color]"], _ui.Commands.Where(c => c.Kind == DrawKind.Text).Select(t => t.Text).Take(1));
        Assert.NotEqual(plainWidth, rich.width);
    }

    [Theory]
    [InlineData("<img src='ui://Sample/coin' width='50%' height='50%'/>", 16f, 16f)]
    [InlineData("<img src='ui://smpl0a1bimg02' width=64>", 64f, 64f)]
    [InlineData("<img src=ui://Sample/coin height=8 width=20>", 20f, 8f)]
    [InlineData("[img]ui://Sample/coin[/img]", 32f, 32f)]
    public void An_html_picture_is_drawn_inline_at_its_given_size(string markup, float w, float h)
    {
        // The coin is 32 x 32 by itself, as the row without a size shows, so 50% gives 16. The "x"
        // puts a 10-pixel text on the same line as the picture.
        var rich = new GRichTextField { text = "x" + markup, fontSize = 10f };
        _ui.Root.AddChild(rich);
        _ui.Step();

        var coin = Assert.Single(_ui.Commands, c => c.Kind == DrawKind.Texture && c.Texture!.Name == "coin");
        Assert.Equal((w, h), (coin.Rect.Width, coin.Rect.Height));
        // The taller of picture and text sets the line height: a coin 8 high leaves it at 10, one
        // 16 high raises it to 16.
        Assert.Equal(MathF.Max(h, 10f), rich.textHeight);
    }

    [Fact]
    public void Bold_text_is_drawn_thicker_and_a_missing_picture_is_logged_once()
    {
        using var log = new LogCapture();
        var rich = new GRichTextField { text = "[b]B[/b] [img]ui://smpl0a1bzzzzz[/img]" };
        _ui.Root.AddChild(rich);
        // Three frames are drawn so that an error raised on every draw would be counted three
        // times.
        _ui.Step(3);

        // Bold is made by drawing the same text twice within a frame, so one "B" gives two
        // commands.
        Assert.Equal(2, _ui.Commands.Count(c => c.Kind == DrawKind.Text && c.Text == "B"));
        Assert.Equal(1, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.Contains("ui://smpl0a1bzzzzz", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Writes runs in the notation of the expected strings. Style marks come in a fixed order,
    /// colour, size, bold, whatever the order of the tags. A picture run shows its address and, if
    /// either length is given, both joined by "x", so a width of 40 alone reads "40x". Its text
    /// style is not printed.
    /// </summary>
    private static string Describe(IEnumerable<RichTextRun> runs) => string.Join("|", runs.Select(r =>
        r.ImageUrl is { } url
            ? $"<{url}{(r.ImageWidth is null && r.ImageHeight is null ? string.Empty : " " + Length(r.ImageWidth) + "x" + Length(r.ImageHeight))}>"
            : r.Text + (r.Color is { } c ? "{" + c.ToHex() + "}" : string.Empty) + (r.Size is { } s ? "{s" + s + "}" : string.Empty) + (r.Bold ? "{b}" : string.Empty)));

    /// <summary>
    /// A missing length becomes an empty string, and 70 percent becomes "70%". The invariant
    /// culture keeps the decimal point the same on machines with other regional settings.
    /// </summary>
    private static string Length(RichTextLength? l) => l is { } v ? v.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + (v.Percent ? "%" : string.Empty) : string.Empty;
}
