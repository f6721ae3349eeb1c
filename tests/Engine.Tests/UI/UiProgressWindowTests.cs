/*
 * Tests progress bars and modal windows from the Sample package. The bar tests set or tween a
 * value, step the headless clock and read the title text and bar width that follow from it. The
 * window test shows and hides two dialogs and checks, by child order and hit tests, where the
 * root's single modal layer stands.
 */
using System.Numerics;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiProgressWindowTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public UiProgressWindowTests()
    {
        _ui.AddPackage("UI/Sample");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_bar_and_title_show_the_value_from_the_description()
    {
        var pb = _ui.Open<GProgressBar>("Sample", "pb_load");
        Assert.Equal(25, pb.value);
        Assert.Equal("25/100", pb.GetChild("title")!.text);
        // A full bar is 392 wide, so 25 of 100 gives 98.
        Assert.Equal(98f, pb.GetChild("bar")!.width);

        pb.titleType = ProgressTitleType.Percent;
        pb.value = 250;
        // A value above the maximum shows as full: the title stops at 100% and the bar at 392.
        Assert.Equal("100%", pb.GetChild("title")!.text);
        Assert.Equal(392f, pb.GetChild("bar")!.width);
    }

    [Fact]
    public void A_value_tween_moves_on_the_game_clock_and_completes_once()
    {
        var pb = _ui.Open<GProgressBar>("Sample", "pb_load");
        var completions = 0;
        pb.TweenValue(75, 1f).OnComplete(() => completions++);

        _ui.Step(30);
        Assert.True(pb.isTweening);
        // Halfway through, the value must lie strictly between 25 and 75.
        Assert.InRange(pb.value, 26, 74);
        Assert.Equal(0, completions);

        // Seventy steps in all run past the tween's end, so a second completion would be seen. The
        // bar ends at 392 * 0.75 = 294.
        _ui.Step(40);
        Assert.Equal(1, completions);
        Assert.Equal(75, pb.value);
        Assert.Equal(294f, pb.GetChild("bar")!.width);
        Assert.Equal("75/100", pb.GetChild("title")!.text);
        Assert.False(pb.isTweening);
    }

    [Fact]
    public void Setting_the_value_stops_a_running_tween_without_its_completion()
    {
        var pb = _ui.Open<GProgressBar>("Sample", "pb_load");
        var completions = 0;
        pb.TweenValue(100, 1f).OnComplete(() => completions++);
        _ui.Step(10);

        pb.value = 10;
        // Steps well beyond the tween's length, so a tween still alive would overwrite 10 or
        // complete.
        _ui.Step(120);
        Assert.Equal(10, pb.value);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_modal_window_puts_the_modal_layer_below_it_until_it_hides()
    {
        // A graph that fills the root shows what a hit reaches once the layer is gone.
        var below = new GGraph { name = "below" };
        below.DrawRect(720, 1280, 0f, default, default);
        _ui.Root.AddChild(below);
        var first = (Window)UIPackage.CreateObject("Sample", "win_dialog")!;
        var second = (Window)UIPackage.CreateObject("Sample", "win_dialog")!;
        Assert.True(first.modal);

        first.Show();
        Assert.True(first.isShowing);
        var layer = _ui.Root.modalLayer;
        Assert.Equal(_ui.Root.GetChildIndex(first) - 1, _ui.Root.GetChildIndex(layer));
        // The point lies outside the dialog, so the layer takes the hit and shields what is below.
        Assert.Same(layer, _ui.Stage.HitTest(new Vector2(700, 1200)));

        second.Show();
        Assert.Equal(_ui.Root.GetChildIndex(second) - 1, _ui.Root.GetChildIndex(layer));

        second.Hide();
        Assert.False(second.isShowing);
        // With the upper dialog hidden, the layer drops back under the one still showing.
        Assert.Equal(_ui.Root.GetChildIndex(first) - 1, _ui.Root.GetChildIndex(layer));

        first.Hide();
        Assert.Null(layer.parent);
        Assert.Same(below, _ui.Stage.HitTest(new Vector2(700, 1200)));

        // a window that is not modal leaves the layer away
        first.modal = false;
        first.Show();
        Assert.Null(layer.parent);
    }
}
