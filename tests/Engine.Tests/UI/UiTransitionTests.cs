/*
 * Plays the sample's transitions frame by frame and checks positions, hooks, callbacks and error
 * handling. The headless clock moves 1/60 s a step, so the one-second "pop" takes 60 steps and its
 * box moves 100/60 per step; the expected numbers come from that. The constructor opens a fresh
 * component and looks up the box and "pop", which most tests then play, step and inspect. Hooks
 * and callbacks write to _events or to local counters, so both their number and their order can be
 * checked. The last test takes broken descriptions, which must be refused when the package loads.
 */
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

/// <summary>The "pop" transition of the sample: box moves x 0 → 100 over 1 s (linear), label "half" at 0.5 s, turns green and hides at 1 s.</summary>
public sealed class UiTransitionTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly GComponent _fx;
    private readonly GObject _box;
    private readonly Transition _pop;
    private readonly List<string> _events = [];

    public UiTransitionTests()
    {
        _ui.AddPackage("UI/Sample");
        _fx = _ui.Open("Sample", "com_fx");
        _box = _fx.GetChild("box")!;
        _pop = _fx.GetTransition("pop")!;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Transitions_are_found_by_name_and_index_in_description_order()
    {
        Assert.Equal(["pop", "grow"], _fx.Transitions.Select(t => t.name));
        Assert.Same(_pop, _fx.GetTransitionAt(0));
        // An unknown name gives null, while an index past the end throws.
        Assert.Null(_fx.GetTransition("nope"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _fx.GetTransitionAt(2));
        Assert.Equal(1f, _pop.totalDuration);
        Assert.Equal(0.5f, _pop.GetLabelTime("half"));
        Assert.False(_pop.playing);
    }

    [Fact]
    public void A_label_hook_fires_once_per_pass_and_completion_once_after_the_last()
    {
        _pop.SetHook("half", () => _events.Add("half"));
        _pop.SetHook("paint", () => _events.Add("paint"));
        // Three passes with no delay; the callback runs once, after the last pass.
        _pop.Play(3, 0f, () => _events.Add("done"));

        // the start applies at once; the timeline moves from the next frame
        Assert.Equal((0f, 0.5f, true), (_box.x, _box.alpha, _box.visible));
        Assert.True(_pop.isPlaying);

        // 15 of 60 steps give x = 25. The next 16 reach step 31, just past the "half" label at
        // step 30.
        _ui.Step(15);
        Assert.Equal(25f, _box.x, 2);
        Assert.Empty(_events);

        _ui.Step(16);
        Assert.Equal(["half"], _events);

        // That makes 181 steps in all, one more than the 180 that three passes need, so the
        // completion is in the list too.
        _ui.Step(150);
        Assert.Equal(["half", "paint", "half", "paint", "half", "paint", "done"], _events);
        Assert.False(_pop.playing);
        Assert.Equal((100f, false), (_box.x, _box.visible));
        Assert.Equal(Color.Green, _box.asGraph!.color);

        // Two more seconds show that nothing fires after completion.
        _ui.Step(120);
        Assert.Equal(7, _events.Count);
    }

    [Fact]
    public void Endless_play_goes_on_until_stopped()
    {
        var passes = 0;
        var completed = false;
        _pop.SetHook("half", () => passes++);
        _pop.Play(-1, 0f, () => completed = true);

        // "half" is passed at steps 30, 90, 150, 210 and 270, which makes five by step 290. The
        // fifth pass began at step 240, so its hide and paint at one second are still ahead.
        _ui.Step(290);
        Assert.Equal(5, passes);
        Assert.True(_pop.playing);

        // back at the start of a pass: visible again, not green
        Assert.True(_box.visible);
        Assert.Equal(Color.White, _box.asGraph!.color);

        // A plain Stop does not run the completion callback.
        _pop.Stop();
        _ui.Step(120);
        Assert.Equal(5, passes);
        Assert.False(completed);
    }

    [Fact]
    public void Stop_sets_the_end_values_or_leaves_them_and_runs_the_callback_only_when_asked()
    {
        var done = 0;
        var hooks = 0;
        _pop.SetHook("half", () => hooks++);
        _pop.Play(() => done++);
        _ui.Step(12);

        // Stopped at step 12, the box jumps to its end values, but the "half" hook that was
        // skipped on the way does not fire and neither does the callback.
        _pop.Stop();
        Assert.Equal((100f, false, 0, 0), (_box.x, _box.visible, done, hooks));
        Assert.Equal(Color.Green, _box.asGraph!.color);

        _pop.Play(() => done++);
        _ui.Step(12);
        var x = _box.x;
        // With setToComplete false the box stays where step 12 left it, still visible, and
        // processCallback makes the callback run although the play was cut short.
        _pop.Stop(setToComplete: false, processCallback: true);
        Assert.Equal((x, true, 1), (_box.x, _box.visible, done));

        // stopping what is not playing does nothing
        _pop.Stop(false, true);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Playing_again_restarts_without_completing_the_first_play()
    {
        var done = new List<int>();
        _pop.Play(() => done.Add(1));
        _ui.Step(30);
        // Starting again puts the box back to its start at once and drops the first callback. The
        // 70 steps cover the second play's 60, so only 2 is recorded.
        _pop.Play(() => done.Add(2));
        Assert.Equal(0f, _box.x);

        _ui.Step(70);
        Assert.Equal([2], done);
    }

    [Fact]
    public void Pause_holds_the_timeline_and_resuming_goes_on_from_there()
    {
        _pop.Play();
        _ui.Step(12);
        // A paused transition still counts as playing. The 60 steps under pause add nothing, and
        // the 6 after it add 6/60 of 100, which is 10.
        _pop.SetPaused(true);
        var x = _box.x;
        _ui.Step(60);
        Assert.Equal(x, _box.x);
        Assert.True(_pop.playing && _pop.paused);

        _pop.SetPaused(false);
        _ui.Step(6);
        Assert.Equal(x + 10f, _box.x, 2);
    }

    [Fact]
    public void Time_scale_of_the_engine_is_followed_unless_ignored_and_the_transition_has_its_own()
    {
        _ui.Runtime.Clock.TimeScale = 0f;
        _pop.Play();
        _ui.Step(30);
        Assert.Equal(0f, _box.x);

        // The steps taken at engine scale 0 were not saved up: the 30 steps from here move the box
        // from 0 to 50.
        _pop.ignoreEngineTimeScale = true;
        _ui.Step(30);
        Assert.Equal(50f, _box.x, 2);

        // At its own scale of 2, six steps count as twelve, adding 20 to the 50.
        _pop.timeScale = 2f;
        _ui.Step(6);
        Assert.Equal(70f, _box.x, 2);
        _ui.Runtime.Clock.TimeScale = 1f;
    }

    [Fact]
    public void A_delay_holds_the_start_values_back()
    {
        _box.SetXY(300f, 300f);
        // The delay of 0.5 s is 30 steps. After 29 the box is still where the test put it; after
        // 36 it has run for about 6 steps, so x is near 10 and y has taken its start value of 0.
        _pop.Play(1, 0.5f, null);
        _ui.Step(29);
        Assert.Equal(300f, _box.x);

        _ui.Step(7);
        Assert.InRange(_box.x, 0f, 12f);
        Assert.Equal(0f, _box.y);
    }

    [Fact]
    public void SetValue_changes_the_labelled_item_and_bad_calls_are_logged_and_change_nothing()
    {
        using var log = new LogCapture();
        // The four numbers are the start and end points, so halfway x is 10 + 200 · 0.5 = 110.
        // Floats, integers and a double are accepted alike.
        _pop.SetValue("move", 10f, 20f, 210, 20);
        _pop.SetValue("fade", 0.25);
        _pop.SetValue("paint", Color.Red);
        _pop.Play();
        Assert.Equal((10f, 20f, 0.25f), (_box.x, _box.y, _box.alpha));
        _ui.Step(30);
        Assert.InRange(_box.x, 109f, 111f);

        // Five bad calls, five errors: text where a number belongs, a number for a colour, a value
        // for a bare label, and an unknown label for both SetValue and SetHook.
        _pop.SetValue("move", "left", 3f);
        _pop.SetValue("paint", 1f);
        _pop.SetValue("half", 1f);
        _pop.SetValue("nowhere", 1f);
        _pop.SetHook("nowhere", () => { });
        Assert.Equal(5, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("[Transition]", StringComparison.Ordinal)));

        // The play runs to its end with the values set before it, which shows that the bad calls
        // did not alter it.
        _ui.Step(40);
        Assert.Equal(210f, _box.x);
        Assert.Equal(Color.Red, _box.asGraph!.color);
    }

    [Fact]
    public void A_hook_that_disposes_the_component_ends_the_play_quietly()
    {
        var completed = false;
        using var log = new LogCapture();
        // The hook disposes the component in the middle of the transition's own update, so the
        // play must stop there without completing and without logging an error.
        _pop.SetHook("half", () => _fx.Dispose());
        _pop.Play(() => completed = true);
        _ui.Step(120);

        Assert.True(_fx.isDisposed);
        Assert.False(_pop.playing);
        Assert.False(completed);
        Assert.Equal(0, log.Count(LogKind.Error) + log.Count(LogKind.Exception));
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_play_goes_on()
    {
        using var log = new LogCapture();
        var done = false;
        // The exception is caught and logged and does not reach the frame loop, so the remaining
        // steps run and the play completes.
        _pop.SetHook("half", () => throw new InvalidOperationException("hook broke"));
        _pop.Play(() => done = true);
        _ui.Step(70);

        Assert.True(done);
        Assert.Contains(log.Lines, l => l.Message.Contains("hook broke", StringComparison.Ordinal) || l.Message.Contains("half", StringComparison.Ordinal));
    }

    [Fact]
    public void The_component_itself_can_be_a_target_and_eases_come_from_the_tween_layer()
    {
        var grow = _fx.GetTransition("grow")!;
        grow.Play();
        _ui.Step(15);

        // out-back overshoots before it settles
        Assert.True(_fx.scaleX > 1.5f);
        _ui.Step(60);
        Assert.Equal(2f, _fx.scaleX);
        Assert.Equal(90f, _fx.GetChild("rich")!.rotation, 3);
    }

    /// <summary>
    /// Each row breaks one rule, and the second argument is the piece of the error that names it,
    /// so a refusal for some other reason fails the case.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "type": "Spin" } ] }""", "type \"Spin\"")]
    [InlineData("""{ "name": "t", "items": [ { "time": -1, "type": "Label", "label": "a" } ] }""", "time must be")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "target": "ghost", "type": "Alpha", "value": [1] } ] }""", "target ghost is not a child")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "target": "box", "type": "XY", "value": [1] } ] }""", "XY needs 2 number(s)")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "target": "box", "type": "XY", "value": [1, 2], "duration": 1 } ] }""", "in value and in end")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "target": "box", "type": "Color", "color": "red" } ] }""", "Color needs a colour")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "type": "Label", "label": "a" }, { "time": 1, "type": "Label", "label": "a" } ] }""", "used twice")]
    [InlineData("""{ "name": "t", "items": [ { "time": 0, "type": "Label", "label": "a", "ease": "Wobbly" } ] }""", "ease \"Wobbly\"")]
    [InlineData("""{ "items": [] }""", "needs a name")]
    [InlineData("""{ "name": "t", "frames": [] }""", "cannot be read")]
    public void A_package_with_a_bad_transition_is_refused_with_the_problem_named(string transition, string problem)
    {
        using var log = new LogCapture();
        var json = $$"""
            { "name": "Bad", "id": "bad0a1b2", "items": [
              { "id": "c1", "name": "c", "type": "component", "size": [10, 10],
                "children": [ { "kind": "graph", "name": "box", "size": [5, 5] } ],
                "transitions": [ {{transition}} ] } ] }
            """;

        Assert.Null(UIPackage.AddPackageFromText(json, "UI/Bad", _ui.Runtime.Content));
        Assert.True(log.Has(LogKind.Error, problem), string.Join("\n", log.Lines.Select(l => l.Message)));
    }
}
