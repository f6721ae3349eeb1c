/*
 * Checks what the UI sends to the renderer by reading the list of draw commands the headless
 * backend recorded for the last frame. Each test opens or builds an object, lets a frame run, and
 * compares the kind, order, rectangle and colour of the commands; no pixels are looked at. A
 * change made after opening shows up in the commands once another frame has been stepped. Expected
 * positions come from the sample package's layout, so editing that package can change them.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiDrawTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public UiDrawTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_sample_screen_draws_its_pictures_texts_and_clipped_list_in_child_order()
    {
        _ui.Open("Sample", "com_main");
        var cmds = _ui.Commands;

        // the nine-sliced panel: nine pieces, corners at their own size
        var panel = cmds.Where(c => c.Kind == DrawKind.Texture && c.Texture!.Name == "panel").ToList();
        // Piece 0 is the top-left corner and piece 8 the bottom-right one. Together they give the
        // panel's extent: x from 160 to 548 + 12 = 560, y from 120 to 408 + 12 = 420.
        Assert.Equal(9, panel.Count);
        Assert.Equal(new Rect(160, 120, 12, 12), panel[0].Rect);
        Assert.Equal(new Rect(548, 408, 12, 12), panel[8].Rect);

        Assert.Equal(["FruitMerge", "OK", "OK"], _ui.DrawnTexts);
        var coin = Assert.Single(cmds, c => c.Kind == DrawKind.Texture && c.Texture!.Name == "coin");
        Assert.Equal(new Rect(190, 230, 64, 64), coin.Rect);

        // atlas items share one picture
        Assert.Equal(2, cmds.Count(c => c.Kind == DrawKind.Texture && c.Texture!.Name == "atlas"));

        // the list's rows are drawn inside its clip, the third one included (the clip hides it)
        var push = cmds.ToList().FindIndex(c => c.Kind == DrawKind.PushClip);
        Assert.Equal(new Rect(210, 1000, 300, 200), cmds[push].Rect);
        // The four commands after the push are three rows and the pop, so nothing else is drawn
        // under the list's clip and the clip is closed again.
        Assert.Equal([DrawKind.Rect, DrawKind.Rect, DrawKind.Rect, DrawKind.PopClip], cmds.Skip(push + 1).Take(4).Select(c => c.Kind));

        // the background is first and the corner last
        Assert.Equal(Color.FromBytes(0x20, 0x24, 0x2C), cmds.First(c => c.Kind == DrawKind.Rect).Color);
        // Commands are painted in order, so the last one ends up on top.
        Assert.Equal(DrawKind.RectLines, cmds[^1].Kind);
    }

    [Fact]
    public void Text_is_aligned_in_its_box()
    {
        var btn = _ui.Open("Sample", "btn_ok");
        var title = btn.GetChild("title")!.asTextField!;
        var text = Assert.Single(_ui.Commands, c => c.Kind == DrawKind.Text);

        Assert.Equal(32f, text.Size);
        Assert.True(title.textWidth > 0f);
        Assert.Equal(title.textWidth, text.Rect.Width, 3);
        // Centred in a box 200 wide: half of the space left over by the text lies before it.
        Assert.Equal((200f - title.textWidth) / 2f, text.A.X, 3);
        Assert.Equal(22f, text.A.Y);
        Assert.Equal(Color.White, text.Color);

        title.autoSize = AutoSizeType.Both;
        title.text = "A longer title";
        // With both directions automatic the box takes the text's width rounded up to a whole
        // number, so it is never narrower than its text.
        Assert.Equal(MathF.Ceiling(title.textWidth), title.width);
    }

    /// <summary>
    /// The hole spans x 260 to 460 and y 520 to 600 on a 720 by 1280 screen. The bands above and
    /// below take the full width, the left and right ones just the hole's height of 80, so no two
    /// overlap.
    /// </summary>
    [Fact]
    public void A_reversed_mask_draws_the_content_in_the_four_bands_around_the_hole()
    {
        _ui.Open("Sample", "com_guide");
        var clips = _ui.Commands.Where(c => c.Kind == DrawKind.PushClip).Select(c => c.Rect).ToList();

        Assert.Equal(
            [new Rect(0, 0, 720, 520), new Rect(0, 600, 720, 680), new Rect(0, 520, 260, 80), new Rect(460, 520, 260, 80)],
            clips);
        // The content is one rectangle, drawn again under each of the four clips.
        Assert.Equal(4, _ui.Commands.Count(c => c.Kind == DrawKind.Rect));
    }

    [Fact]
    public void Opacity_and_graying_pass_down_to_the_children()
    {
        var btn = _ui.Open("Sample", "btn_ok");
        btn.alpha = 0.5f;
        btn.grayed = true;
        _ui.Step();

        // Alpha and graying were set on the button, yet they are read from its background child:
        // half opacity, and equal red, green and blue.
        var bg = _ui.Commands.First(c => c.Kind == DrawKind.Rect).Color;
        Assert.Equal(0.5f, bg.A, 3);
        Assert.Equal(bg.R, bg.G, 3);
        Assert.Equal(bg.G, bg.B, 3);

        btn.visible = false;
        _ui.Step();
        Assert.DoesNotContain(_ui.Commands, c => c.Kind is DrawKind.Rect or DrawKind.Text);
    }

    /// <summary>
    /// The command keeps the unturned rectangle and carries the 30 degrees separately; the fill
    /// colour becomes the picture's tint.
    /// </summary>
    [Fact]
    public void A_rotated_graph_is_drawn_as_a_turned_picture()
    {
        var g = new GGraph();
        g.DrawRect(100, 20, 0f, Color.Black, Color.Red);
        g.SetXY(200, 200);
        g.rotation = 30f;
        _ui.Root.AddChild(g);
        _ui.Step();

        var cmd = Assert.Single(_ui.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Equal(30f, cmd.Rotation, 3);
        Assert.Equal(new Rect(200, 200, 100, 20), cmd.Rect);
        Assert.Equal(Color.Red, cmd.Color);
    }

    /// <summary>
    /// A quarter of the badge is 10 wide, so the whole is 40 and spans x 560 to 600. The visible
    /// part starts at 590, which means origin 1 fills from the right edge.
    /// </summary>
    [Fact]
    public void A_partly_filled_image_shows_its_share_from_its_origin()
    {
        var main = UIPackage.CreateObject("Sample", "com_main")!.asCom!;
        var red = main.GetChild("badge_red")!.asImage!;
        red.fillMethod = FillMethod.Horizontal;
        red.fillOrigin = 1;
        red.fillAmount = 0.25f;
        _ui.Root.AddChild(main);
        _ui.Step();

        var cmd = _ui.Commands.First(c => c.Kind == DrawKind.Texture && c.Texture!.Name == "atlas");
        Assert.Equal(new Rect(590, 800, 10, 40), cmd.Rect);
    }
}
