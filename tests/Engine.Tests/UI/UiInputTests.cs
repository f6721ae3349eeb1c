/*
 * Checks how touches find their object and which events follow: hit testing, bubbling and capture,
 * touch capture, dragging, popups and failing listeners. Tests place plain boxes made by Box, or
 * open sample screens, then press, move and release through the harness. Listeners append short
 * texts to one shared list, so comparing that list checks both which events came and in what
 * order. Objects added later lie on top unless a sorting order says otherwise, which many of the
 * expected hits rest on.
 */
using System.Numerics;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.Tests.Rendering;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiInputTests : IDisposable
{
    /// <summary>
    /// Turning a point goes through sines and cosines, so the mapped points are compared within
    /// 0.01 instead of exactly.
    /// </summary>
    private static readonly ApproxVector Near = new(0.01f);

    private readonly UiHarness _ui = new();
    /// <summary>
    /// Written by the listeners of the running test; the order of entries is the order of the
    /// calls.
    /// </summary>
    private readonly List<string> _events = [];

    public UiInputTests()
    {
        _ui.AddPackage("UI/Sample");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_reaches_the_button_under_it_and_bubbles_to_its_parents()
    {
        var main = _ui.Open("Sample", "com_main");
        var play = main.GetChild("btn_play")!;
        // The initiator is the object the touch hit and stays the same while the event bubbles;
        // the sender is the one whose listener is running.
        play.onClick.Add(ctx => _events.Add($"play:{((GObject)ctx.initiator!).name}"));
        main.onClick.Add(ctx => _events.Add($"main:{((GObject)ctx.sender!).name}"));

        _ui.Click(play);

        // the text on the button is what the touch hit; the button and its parents hear it bubble
        Assert.Equal(["play:title", "main:com_main"], _events);
        Assert.True(_ui.Stage.isTouchOnUI);
    }

    [Fact]
    public void A_touchable_graph_above_a_button_swallows_the_click()
    {
        var main = _ui.Open("Sample", "com_main");
        var covered = main.GetChild("btn_covered")!;
        var cover = main.GetChild("cover")!;
        covered.onClick.Add(() => _events.Add("covered"));
        cover.onClick.Add(() => _events.Add("cover"));

        // The cover is a sibling and not a child of the button, so the click it takes does not
        // bubble to the button.
        _ui.Click(covered);
        Assert.Equal(["cover"], _events);

        // An untouchable object is passed over by the hit test, and the same click now reaches
        // what lies below.
        cover.touchable = false;
        _ui.Click(covered);
        Assert.Equal(["cover", "covered"], _events);
    }

    [Fact]
    public void Hit_testing_follows_drawing_order_sorting_order_visibility_and_clipping()
    {
        var root = _ui.Root;
        var a = Box("a", 0, 0, 100, 100);
        var b = Box("b", 50, 50, 100, 100);
        var c = Box("c", 80, 80, 100, 100);
        root.AddChild(a);
        root.AddChild(b);
        root.AddChild(c);
        // Inside all three boxes: a ends at 100, b spans 50 to 150 and c spans 80 to 180, so the
        // result depends on order and state alone.
        var at = new Vector2(90, 90);

        Assert.Same(c, _ui.Stage.HitTest(at));
        b.sortingOrder = 1;
        Assert.Same(b, _ui.Stage.HitTest(at));
        // The sorting order moves b to the end of the child list itself, behind c.
        Assert.Equal([a, c, b], root.GetChildren());
        b.visible = false;
        Assert.Same(c, _ui.Stage.HitTest(at));
        c.touchable = false;
        Assert.Same(a, _ui.Stage.HitTest(at));

        // a clipped component takes no touches outside itself, even on a child that sticks out
        var clip = new GComponent { name = "clip", overflowHidden = true };
        clip.SetXY(300, 300);
        clip.SetSize(50, 50);
        var wide = Box("wide", 0, 0, 200, 50);
        clip.AddChild(wide);
        root.AddChild(clip);
        // The clip ends at x 350 while the child reaches 500: x 320 is inside both, x 400 inside
        // the child alone.
        Assert.Same(wide, _ui.Stage.HitTest(new Vector2(320, 310)));
        Assert.Null(_ui.Stage.HitTest(new Vector2(400, 310)));

        // nothing but the root: not on the UI
        Assert.Null(_ui.Stage.HitTest(new Vector2(700, 1200)));
    }

    [Fact]
    public void Rotated_and_scaled_objects_are_hit_where_they_are_drawn()
    {
        var box = Box("box", 100, 100, 200, 20);
        box.SetPivot(0f, 0f);
        box.rotation = 90f;
        _ui.Root.AddChild(box);

        // turned clockwise about its top-left corner, it hangs down from (100, 100)
        Assert.Same(box, _ui.Stage.HitTest(new Vector2(90, 250)));
        // This point lies in the box as it was before turning, so a hit here would mean the
        // rotation was ignored.
        Assert.Null(_ui.Stage.HitTest(new Vector2(250, 110)));
        // A quarter turn clockwise sends local (150, 10) to (100 - 10, 100 + 150).
        Assert.Equal(new Vector2(90, 250), box.LocalToGlobal(new Vector2(150, 10)), Near);

        box.rotation = 0f;
        box.SetScale(2f, 2f);
        // At double size the box spans x 100 to 500 and y 100 to 140; unscaled it would end at 300
        // and 120.
        Assert.Same(box, _ui.Stage.HitTest(new Vector2(450, 130)));
        // The way back: (120 - 100) / 2 = 10 and (110 - 100) / 2 = 5.
        Assert.Equal(new Vector2(10, 5), box.GlobalToLocal(new Vector2(120, 110)), Near);
    }

    [Fact]
    public void Capture_listeners_run_from_the_root_down_and_a_stop_ends_the_bubbling()
    {
        var parent = new GComponent { name = "parent", opaque = true };
        parent.SetSize(200, 200);
        var child = Box("child", 10, 10, 50, 50);
        parent.AddChild(child);
        _ui.Root.AddChild(parent);
        parent.onTouchBegin.AddCapture(_ => _events.Add("parent capture"));
        parent.onTouchBegin.Add(() => _events.Add("parent"));
        child.onTouchBegin.Add(ctx =>
        {
            _events.Add("child");
            ctx.StopPropagation();
        });

        _ui.Click(new Vector2(20, 20));

        // The capture listener ran on the way down, before the stop; the parent's plain listener
        // would have run on the way up and is left out.
        Assert.Equal(["parent capture", "child"], _events);
    }

    [Fact]
    public void A_touch_that_leaves_its_object_ends_without_a_click_but_reaches_a_capturer()
    {
        var a = Box("a", 0, 0, 100, 100);
        var b = Box("b", 200, 0, 100, 100);
        _ui.Root.AddChild(a);
        _ui.Root.AddChild(b);
        a.onTouchBegin.Add(ctx =>
        {
            _events.Add("begin a");
            ctx.CaptureTouch();
        });
        a.onTouchMove.Add(() => _events.Add("move a"));
        a.onTouchEnd.Add(() => _events.Add($"end a, monitoring {_ui.Stage.IsTouchMonitoring(a)}"));
        b.onTouchEnd.Add(() => _events.Add("end b"));
        a.onClick.Add(() => _events.Add("click a"));
        b.onClick.Add(() => _events.Add("click b"));

        _ui.Press(new Vector2(50, 50));
        _ui.MoveTo(new Vector2(250, 50));
        _ui.Release(new Vector2(250, 50));

        // The captured touch still sends its moves to a. At the release the object under the touch
        // hears the end first, then the capturer, which is still being monitored during its own
        // listener. Neither is clicked, because the touch began on one and ended on the other.
        Assert.Equal(["begin a", "move a", "end b", "end a, monitoring True"], _events);
        Assert.False(_ui.Stage.IsTouchMonitoring(a));
    }

    [Fact]
    public void A_draggable_object_follows_the_touch_and_drops_on_what_is_under_it()
    {
        var slot = Box("slot", 400, 400, 100, 100);
        var piece = Box("piece", 0, 0, 50, 50);
        piece.draggable = true;
        _ui.Root.AddChild(slot);
        _ui.Root.AddChild(piece);
        piece.onDragStart.Add(() => _events.Add("start"));
        piece.onDragEnd.Add(() => _events.Add("end"));
        piece.onClick.Add(() => _events.Add("click"));
        slot.onDrop.Add(ctx => _events.Add($"drop {((GObject)ctx.data!).name}"));

        _ui.Press(new Vector2(10, 10));
        // Five units are too few to start a drag, so the object stays and no event is raised.
        _ui.MoveTo(new Vector2(15, 10));
        Assert.Empty(_events);
        Assert.Equal(0f, piece.x);

        _ui.MoveTo(new Vector2(430, 430));
        Assert.True(piece.dragging);
        // The object keeps the point where it was grabbed, 10 in from its corner, under the touch:
        // 430 - 10 = 420. The short first move is not lost.
        Assert.Equal((420f, 420f), (piece.x, piece.y));
        _ui.Release(new Vector2(430, 430));

        // The end comes before the drop, and no click follows a drag. The slot is found although
        // the piece itself lies under the touch.
        Assert.Equal(["start", "end", "drop piece"], _events);
        Assert.False(piece.dragging);
    }

    [Fact]
    public void A_prevented_drag_start_leaves_the_object_and_its_click()
    {
        var piece = Box("piece", 0, 0, 100, 100);
        piece.draggable = true;
        _ui.Root.AddChild(piece);
        piece.onDragStart.Add(ctx => ctx.PreventDefault());
        piece.onClick.Add(() => _events.Add("click"));

        _ui.Press(new Vector2(10, 10));
        _ui.MoveTo(new Vector2(60, 60));
        // Still inside the piece, so with the drag refused this counts as an ordinary click.
        _ui.Release(new Vector2(60, 60));

        Assert.Equal((0f, 0f), (piece.x, piece.y));
        Assert.Equal(["click"], _events);
    }

    /// <summary>
    /// The guide is opened second and covers the screen. Its hole lies over the play button, so
    /// that click reaches the screen below, while (100, 100) is outside the hole and hits the
    /// guide.
    /// </summary>
    [Fact]
    public void Touches_go_through_the_hole_of_a_reversed_mask_and_not_around_it()
    {
        var main = _ui.Open("Sample", "com_main");
        var guide = _ui.Open("Sample", "com_guide");
        var play = main.GetChild("btn_play")!;
        play.onClick.Add(() => _events.Add("play"));
        guide.onClick.Add(() => _events.Add("guide"));

        _ui.Click(play);
        _ui.Click(new Vector2(100, 100));

        Assert.Equal(["play", "guide"], _events);
    }

    [Fact]
    public void A_popup_closes_when_a_touch_begins_outside_it()
    {
        var popup = Box("popup", 0, 0, 100, 100);
        _ui.Host.Input.MovePointer(new Vector2(600, 1200));
        // The popup is placed at the pointer, and the stage has to see the new position first.
        _ui.Step();
        _ui.Root.ShowPopup(popup);

        // kept inside the root
        Assert.Equal((600f, 1180f), (popup.x, popup.y));
        // Inside the popup, which spans x 600 to 700 and y 1180 to 1280; its lower edge is the
        // root's, so y was pulled up from 1200.
        _ui.Click(new Vector2(650, 1230));
        Assert.True(_ui.Root.hasAnyPopup);
        _ui.Click(new Vector2(10, 10));
        Assert.False(_ui.Root.hasAnyPopup);
        Assert.Null(popup.parent);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var box = Box("box", 0, 0, 100, 100);
        _ui.Root.AddChild(box);
        // Added first, so the second listener can run only if the exception is caught around each
        // call and not around the whole list.
        box.onClick.Add(() => throw new InvalidOperationException("boom"));
        box.onClick.Add(() => _events.Add("second"));
        using var log = new LogCapture();

        _ui.Click(new Vector2(10, 10));

        Assert.Equal(["second"], _events);
        Assert.True(log.Has(Logging.LogKind.Exception, "boom"));
    }

    /// <summary>
    /// Makes a white rectangle without an outline to serve as a touch target. The colours are
    /// written with "Engine." in front because plain "Rendering" would mean the tests' own
    /// namespace of that name here.
    /// </summary>
    private static GGraph Box(string name, float x, float y, float w, float h)
    {
        var g = new GGraph { name = name };
        g.DrawRect(w, h, 0f, Engine.Rendering.Color.Black, Engine.Rendering.Color.White);
        g.SetXY(x, y);
        return g;
    }
}
