/*
 * Checks the debug GUI by feeding pointer and key input to a headless host and reading back the
 * draw commands it recorded. The GUI is immediate: a handler declares its controls anew in each
 * frame, and a control returns its new state, which the test stores and passes in again. One
 * handler is registered for the whole test and forwards to _draw, which tests replace. Input is
 * queued first and takes effect in the next Step.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.DebugGui;

public sealed class GuiTests : IDisposable
{
    // one GUI unit in design pixels at a scale of 1
    private const float Unit = 720f / Gui.ScreenWidth;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Does nothing by default, so the handler can be registered before a test sets its own
    /// drawing.
    /// </summary>
    private Action<Gui> _draw = static _ => { };

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the handler is
    /// added.
    /// </summary>
    public GuiTests() => GuiOverlay.Add(Draw);

    public void Dispose()
    {
        // Works although this is a new delegate: delegates for the same method on the same
        // instance compare equal.
        GuiOverlay.Remove(Draw);
        _host.Dispose();
    }

    [Fact]
    public void A_button_answers_a_click_on_it_and_not_one_beside_it()
    {
        var clicks = 0;
        _draw = gui =>
        {
            if (gui.Button("Press", 100, 30))
            {
                clicks++;
            }
        };
        _host.Step();
        Assert.Contains(Texts(), t => t == "Press");

        _host.Input.Click(new Vector2(50, 15) * Unit);
        _host.Step();
        // The button spans 0 to 100 across, so x = 150 lies beside it; multiplying by Unit turns
        // GUI units into design pixels.
        _host.Input.Click(new Vector2(150, 15) * Unit);
        _host.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scale_grows_what_is_drawn_and_where_it_is_hit()
    {
        var clicks = 0;
        _draw = gui =>
        {
            gui.Scale = 2f;
            clicks += gui.Button("Big", 100, 30) ? 1 : 0;
        };
        _host.Step();
        var text = Assert.Single(_host.Graphics.Commands, c => c.Kind == DrawKind.Text && c.Text == "Big");
        Assert.Equal(Gui.FontSize * 2 * Unit, text.Size, 3);

        // At scale 2 the button covers 200 by 60, so (150, 45) hits it; at scale 1 the same point
        // would miss.
        _host.Input.Click(new Vector2(150, 45) * Unit);
        _host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_rich_text_tags_are_not_drawn()
    {
        var on = false;
        _draw = gui => on = gui.Toggle(on, "<b>Lock</b>", 90);
        _host.Step();
        _host.Input.Click(new Vector2(10, 10) * Unit);
        _host.Step();

        Assert.True(on);
        Assert.Contains("Lock", Texts());
        Assert.DoesNotContain(Texts(), t => t.Contains('<', StringComparison.Ordinal));
    }

    [Fact]
    public void A_coloured_label_is_drawn_in_its_colour()
    {
        _draw = gui => gui.Label("<color=#ff0000ff>alarm</color>");
        _host.Step();

        var text = Assert.Single(_host.Graphics.Commands, c => c.Kind == DrawKind.Text);
        Assert.Equal(("alarm", Color.Red), (text.Text, text.Color));
    }

    [Fact]
    public void A_window_follows_a_drag_of_its_strip_and_keeps_its_content_inside()
    {
        var rect = new Rect(10, 10, 200, 100);
        _draw = gui => rect = gui.Window(0, rect, "Title", _ =>
        {
            gui.DragWindow(new Rect(0, 0, float.MaxValue, 25));
            gui.Label("inside");
        });
        _host.Step();
        // The window starts at (10, 10), so y = 20 is 10 units into its 25-unit drag strip. The
        // later move of (40, 40) takes it to (50, 50).
        _host.Input.PressPointer(new Vector2(50, 20) * Unit);
        _host.Step();
        _host.Input.MovePointer(new Vector2(90, 60) * Unit);
        _host.Step();
        _host.Input.ReleasePointer(new Vector2(90, 60) * Unit);
        _host.Step();

        Assert.Equal((50f, 50f), (rect.X, rect.Y), new Near());
        var inside = Assert.Single(_host.Graphics.Commands, c => c.Text == "inside");
        Assert.True(inside.A.Y > (rect.Y + Gui.TitleHeight - 1) * Unit);
    }

    [Fact]
    public void A_text_field_takes_keys_only_once_pressed_and_pastes()
    {
        var text = "ab";
        _draw = gui => text = gui.TextField(text, 200);
        _host.Step();
        // Typed before the field was pressed, so the text must stay as it is.
        _host.Input.Type("x");
        _host.Step();
        Assert.Equal("ab", text);

        _host.Input.Click(new Vector2(20, 10) * Unit);
        _host.Step();
        _host.Input.Type("cd");
        _host.Step();
        // Takes the "d" off "abcd"; the paste below then makes "abc!".
        _host.Input.TapKey(Key.Backspace);
        _host.Step();
        Clipboard.SetText("!");
        _host.Input.PressKey(Key.LeftControl);
        // Both keys go down before the same step, so the frame sees V with Control held.
        _host.Input.PressKey(Key.V);
        _host.Step();

        Assert.Equal("abc!", text);
    }

    [Fact]
    public void A_scroll_view_moves_with_the_wheel_within_its_content()
    {
        var pos = Vector2.Zero;
        var toEnd = true;
        _draw = gui =>
        {
            // Asking for float.MaxValue scrolls as far as the content allows; the returned
            // position is the limited one.
            pos = gui.BeginScrollView(toEnd ? new Vector2(0, float.MaxValue) : pos, 100);
            for (var i = 0; i < 20; i++)
            {
                gui.Label("line " + i, 0, 20);
            }

            gui.EndScrollView();
        };
        _host.Step();
        // The position is returned before this frame's lines are declared, so a second frame is
        // run before it is read.
        _host.Step();
        var bottom = pos.Y;
        Assert.InRange(bottom, 380, 420);

        // From here on the returned position is passed back in, so the wheel can change it.
        toEnd = false;
        _host.Input.MovePointer(new Vector2(50, 50) * Unit);
        _host.Input.Scroll(1);
        _host.Step();

        Assert.True(pos.Y < bottom);
        Assert.Contains(_host.Graphics.Commands, c => c.Kind == DrawKind.PushClip);
    }

    [Fact]
    public void A_toolbar_picks_the_tab_clicked()
    {
        var picked = 0;
        _draw = gui => picked = gui.Toolbar(picked, ["A", "B", "C"], 30, 300);
        _host.Step();
        // Three tabs share 300 units, 100 each, so x = 250 falls in the third, index 2.
        _host.Input.Click(new Vector2(250, 15) * Unit);
        _host.Step();

        Assert.Equal(2, picked);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_draw()
    {
        using var log = new LogCapture();
        // Kept in a variable so that the same delegate can be removed again, even when the step
        // fails.
        Action<Gui> broken = static _ => throw new InvalidOperationException("boom");
        GuiOverlay.Add(broken);
        try
        {
            _draw = gui => gui.Label("still");
            _host.Step();
        }
        finally
        {
            GuiOverlay.Remove(broken);
        }

        Assert.Contains("still", Texts());
        Assert.Contains(log.Lines, l => l.Message.Contains("boom", StringComparison.Ordinal));
    }

    private void Draw(Gui gui) => _draw(gui);

    private List<string> Texts() => [.. _host.Graphics.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!)];

    /// <summary>
    /// Compares positions to within half a unit, as dragging goes through scaled floats.
    /// </summary>
    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f;

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
