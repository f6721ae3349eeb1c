/*
 * Exercises the scroll pane of a virtual list through simulated fingers, the wheel and scroll
 * calls. The constructor puts the list on the stage and hooks two events: one records the position
 * at each scroll, the other counts how often scrolling ends. Tests then drive input frame by frame
 * and compare the resting position, the recorded path and the end count. Positions are pixels from
 * the top of the content, so pulling the finger up makes them grow.
 */
using System.Numerics;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

/// <summary>Drags, flings, bounces, pages and the wheel on a virtual list of 100 rows of 64 in a view of 400.</summary>
public sealed class UiScrollTests : IDisposable
{
    /// <summary>
    /// Distance from one row's top to the next: 60 for the row and 4 for the gap.
    /// </summary>
    private const float Step = 64f;
    /// <summary>
    /// The furthest the list can scroll: 100 * 64 = 6400, less the gap that does not follow the
    /// last row, less the view, which is 5996.
    /// </summary>
    private const float Overlap = (100 * Step) - 4f - 400f;

    private readonly UiHarness _ui = new();
    private readonly GList _list;
    private readonly List<float> _positions = [];
    private int _ends;

    public UiScrollTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
        _list = new GList { defaultItem = UIPackage.GetItemURL("Sample", "item_row"), lineGap = 4f };
        _list.SetSize(300, 400);
        _list.SetVirtual();
        _list.itemRenderer = (i, item) => item.text = "Item " + i;
        _list.numItems = 100;
        _ui.Root.AddChild(_list);
        _list.scrollPane.onScroll.Add(() => _positions.Add(_list.scrollPane.posY));
        _list.scrollPane.onScrollEnd.Add(() => _ends++);
        // One frame runs before a test begins, so that it starts with the list on the stage and
        // its rows in place.
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    private ScrollPane Pane => _list.scrollPane;

    // perFrame: how far the content is pulled forward each frame (the finger moving up), three frames, and a fourth
    // while letting go when releaseMoving; otherwise the finger rests a frame before it lets go
    [Theory]
    [InlineData("rests before letting go: no glide", 1000f, 50f, false, false, true, 1150f, 1150f, 0)]
    [InlineData("flung: glides on and slows to a stop", 1000f, 50f, true, false, true, 2300f, 3400f, 0)]
    [InlineData("a slow fling glides a little", 1000f, 4f, true, false, true, 1080f, 1200f, 0)]
    [InlineData("flung past the top: overshoots and springs back", 100f, -50f, true, false, true, 0f, 0f, -1)]
    [InlineData("flung past the bottom: overshoots and springs back", Overlap - 100f, 50f, true, false, true, Overlap, Overlap, 1)]
    [InlineData("dragged past the top and held: springs back", 50f, -50f, false, false, true, 0f, 0f, -1)]
    [InlineData("no bounce: stops at the edge", 100f, -50f, true, false, false, 0f, 0f, 0)]
    [InlineData("page mode, 40% of a page: back", 0f, 40f, false, true, true, 0f, 0f, 0)]
    [InlineData("page mode, 60% of a page: on", 0f, 80f, false, true, true, 400f, 400f, 0)]
    [InlineData("page mode, flung 20% of a page: the next", 0f, 20f, true, true, true, 400f, 400f, 0)]
    [InlineData("page mode, flung back 20%: the one before", 800f, -20f, true, true, true, 400f, 400f, 0)]
    public void A_drag_comes_to_rest_where_its_speed_and_the_edges_say(
        string why, float start, float perFrame, bool releaseMoving, bool page, bool bounce, float restMin, float restMax, int overshoot)
    {
        Pane.pageMode = page;
        Pane.bouncebackEffect = bounce;
        Pane.posY = start;
        // Dropped so that the lowest and highest values below come from the drag and what follows
        // it, not from setting the start.
        _positions.Clear();

        // Four frames mean three pulls and a rest, or four pulls when released moving. From 1000
        // at 50 a frame, the resting case ends at 1000 + 3 * 50 = 1150. In page mode, 3 * 80 = 240
        // is past half of the 400-pixel page, so it goes on to 400.
        Drag(perFrame, frames: 4, releaseMoving);
        var ended = _ui.Host.StepUntil(() => !Pane.isMoving, 300);

        Assert.True(ended, why);
        Assert.InRange(Pane.posY, restMin, restMax);
        // Drag, glide and spring back together count as one scroll with a single end.
        Assert.Equal(1, _ends);
        var lowest = _positions.Min();
        var highest = _positions.Max();
        // The sign of overshoot names the edge passed: -1 demands a position below zero and 0
        // forbids one. The next line does the same at the bottom.
        Assert.Equal(overshoot < 0, lowest < 0f);
        Assert.Equal(overshoot > 0, highest > Overlap);
        // However hard the fling, the content must not leave an edge by a whole view height of
        // 400.
        Assert.True(lowest > -400f && highest < Overlap + 400f, $"{why}: went as far as {lowest}..{highest}");

        // the rows on show follow the rest position
        Assert.Equal((int)(Pane.posY / Step), _list.ChildIndexToItemIndex(0));
    }

    [Fact]
    public void A_glide_slows_on_the_unscaled_clock_and_a_touch_stops_it_without_clicking()
    {
        var clicks = 0;
        _list.onClickItem.Add(() => clicks++);
        // Game time stands still, so any movement after the drag has to come from the unscaled
        // clock.
        _ui.Runtime.Clock.TimeScale = 0f;
        Pane.posY = 1000f;
        Drag(50f, frames: 3, releaseMoving: true);

        var speeds = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            var before = Pane.posY;
            _ui.Step();
            speeds.Add(Pane.posY - before);
        }

        Assert.All(speeds, d => Assert.True(d > 0f));
        // Compares each frame's distance with the next one's; every step must be strictly shorter
        // than the one before.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First), string.Join(", ", speeds));

        _ui.Click(new Vector2(150, 200));
        var at = Pane.posY;
        _ui.Step(30);
        Assert.Equal(at, Pane.posY);
        Assert.False(Pane.isMoving);
        // The touch that stops a glide is spent on stopping it and must not also count as a click
        // on the row beneath.
        Assert.Equal(0, clicks);
        Assert.Equal(1, _ends);

        // a tap while it springs back from past an edge lets it spring back all the same
        Pane.posY = 50f;
        _ui.Press(new Vector2(150, 10));
        // The finger moves 200 down from a position of 50, more than enough to pull the content
        // past the top.
        _ui.MoveTo(new Vector2(150, 210));
        _ui.Release(new Vector2(150, 210));
        Assert.True(Pane.posY < 0f);
        // Gives the spring back a few frames to get going, so the tap lands in the middle of it.
        _ui.Step(3);
        _ui.Click(new Vector2(150, 200));
        Assert.True(_ui.Host.StepUntil(() => !Pane.isMoving, 120));
        Assert.Equal(0f, Pane.posY);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_by_steps_or_pages()
    {
        _ui.Host.Input.MovePointer(new Vector2(150, 200));
        Wheel(1f);
        Assert.Equal(0f, Pane.posY);
        // A turn towards the top while already there raises no scroll event, and no end event
        // either: the count below is 2 after two turns that moved.
        Assert.Empty(_positions);

        Wheel(-1f);
        Assert.Equal(50f, Pane.posY);
        Wheel(-2.5f);
        // One notch is 50 pixels and fractions count: 50 + 2.5 * 50 = 175.
        Assert.Equal(175f, Pane.posY);
        Assert.Equal(2, _ends);

        // not over the list: nothing moves
        _ui.Host.Input.MovePointer(new Vector2(600, 900));
        Wheel(-1f);
        Assert.Equal(175f, Pane.posY);

        _ui.Host.Input.MovePointer(new Vector2(150, 200));
        Pane.pageMode = true;
        Wheel(-1f);
        _ui.Step(30);
        // From 175, still on the first page, a notch goes to the next page's start at 400, not to
        // 175 + 400. Page turns are animated, hence the 30 frames.
        Assert.Equal(400f, Pane.posY);
        Wheel(-1f);
        _ui.Step(30);
        Assert.Equal(800f, Pane.posY);

        Pane.mouseWheelEnabled = false;
        Wheel(-1f);
        Assert.Equal(800f, Pane.posY);
    }

    [Fact]
    public void A_horizontal_list_turns_the_wheel_into_sideways_scrolling()
    {
        _list.layout = ListLayoutType.SingleRow;
        _list.numItems = 10;
        // In a single row the items lie along the top, so the pointer sits at y 30, within the
        // 60-pixel row height.
        _ui.Host.Input.MovePointer(new Vector2(150, 30));
        Wheel(-1f);
        Assert.Equal((50f, 0f), (Pane.posX, Pane.posY));
    }

    [Fact]
    public void Animated_scrolls_end_where_they_aim_even_when_called_again_on_the_way()
    {
        _ui.Runtime.Clock.TimeScale = 0f;
        _list.ScrollToView(30, ani: true);
        Assert.Equal(0f, Pane.posY);
        Assert.True(Pane.isMoving);
        _ui.Step(5);
        var halfway = Pane.posY;
        // The aim is the bottom of row 30 on the bottom of the view: 31 * 64 - 4 - 400 = 1580.
        // Part-way means at least 1 and at most 1579.
        Assert.InRange(halfway, 1f, (31 * Step) - 4f - 400f - 1f);

        // asked again on the way it keeps the aim instead of measuring from the half-way point
        _list.ScrollToView(30, ani: true);
        _ui.Step(60);
        Assert.Equal((31 * Step) - 4f - 400f, Pane.posY);
        // The second call carries the running scroll on, so a single end is reported for both.
        Assert.Equal(1, _ends);
        Assert.True(_list.ItemIndexToChildIndex(30) >= 0);

        // steps asked for during an animation add up
        Pane.ScrollDown(4f, ani: true);
        Pane.ScrollDown(4f, ani: true);
        _ui.Step(60);
        // Two calls of 4 steps make 8, at 25 pixels each: 200 in all. If the second call counted
        // from the current position instead of the aim, the list would stop short.
        Assert.Equal((31 * Step) - 4f - 400f + 200f, Pane.posY);

        Pane.ScrollTop(ani: true);
        _ui.Step(60);
        Assert.Equal(0f, Pane.posY);
        Pane.SetCurrentPageY(3, ani: true);
        _ui.Step(60);
        // Pages count from zero and are one view high, so page 3 starts at 3 * 400.
        Assert.Equal(1200f, Pane.posY);
        Assert.Equal(3, Pane.currentPageY);
    }

    [Fact]
    public void An_animated_scroll_whose_list_is_disposed_on_the_way_ends_without_touching_it()
    {
        _list.ScrollToView(30, ani: true);
        _ui.Step(5);
        // Taken just before the dispose; any scroll event raised afterwards would raise the count.
        var positions = _positions.Count;

        _list.Dispose();
        _ui.Step(60);

        Assert.Equal(positions, _positions.Count);
        Assert.Equal(0, _ends);
    }

    /// <summary>
    /// Negative turns scroll towards the end. The step is part of the helper because the turn takes
    /// effect when a frame handles the input.
    /// </summary>
    private void Wheel(float delta)
    {
        _ui.Host.Input.Scroll(delta);
        _ui.Step();
    }

    /// <summary>A finger on the list pulled <paramref name="perFrame"/> pixels a frame; it lets go while moving or after a resting frame.</summary>
    private void Drag(float perFrame, int frames, bool releaseMoving)
    {
        var input = _ui.Host.Input;
        // Starts near the edge the finger moves away from, so the whole pull stays inside the
        // 400-pixel view: 390 - 3 * 80 = 150.
        var y = perFrame > 0f ? 390f : 10f;
        _ui.Press(new Vector2(150, y));
        // Runs one time fewer than frames; the last frame is either the moving release or the
        // rest.
        for (var i = 0; i < frames - 1; i++)
        {
            y -= perFrame;
            _ui.MoveTo(new Vector2(150, y));
        }

        if (releaseMoving)
        {
            y -= perFrame;
            // Goes straight to the input, without MoveTo's frame, so the last pull and the release
            // fall together and the finger still has speed when it lets go.
            input.MovePointer(new Vector2(150, y));
        }

        _ui.Release(new Vector2(150, y));
    }
}
