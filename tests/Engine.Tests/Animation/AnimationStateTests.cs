/*
 * Checks when a skeleton's animation tracks raise start, end, complete and event notifications,
 * and in what order. The constructor hooks the state-wide listeners to Record, which stamps each
 * notification with the current frame, so a test sets or queues animations, steps the host and
 * compares the log with frame numbers. The fixture's animations behave as 0.5 s for "once", 0.25 s
 * for "loop" and 1 s for "tail", which is 30, 15 and 60 frames. Some tests clear the log midway to
 * look only at what follows.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Animation;

/// <summary>Notifications on the frame clock: 60 frames a second, so 0.25 s is frame 15.</summary>
public sealed class AnimationStateTests : IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the constructor body, so the host exists before the
    /// first scene object is made. xUnit builds a new instance for each test case, which starts the
    /// frame count and the log afresh.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SkeletonAnimation _anim;
    private readonly List<string> _log = [];

    public AnimationStateTests()
    {
        // The skeleton data goes in before AnimationState is read, and the listeners are hooked
        // before a test sets an animation. SetAnimation raises Start at once, so a later hook
        // would miss the "0 start" entries.
        _anim = new SceneObject("fx").AddComponent<SkeletonAnimation>();
        _anim.SkeletonData = SkeletonFixture.Data();
        var state = _anim.AnimationState!;
        state.Start += e => Record("start " + e.Animation.Name);
        state.End += e => Record("end " + e.Animation.Name);
        state.Complete += e => Record("complete " + e.Animation.Name);
        state.Event += (e, ev) => Record($"event {ev.Name}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_single_pass_fires_its_events_and_completes_once_then_holds_its_end()
    {
        // The pass ends at frame 30, where the event on the last frame comes before the
        // completion. Ninety more frames add nothing: the entry stays current, with its animation
        // time held at 0.5.
        var entry = _anim.AnimationState!.SetAnimation(0, "once", loop: false)!;
        _host.Step(120);

        Assert.Equal(["0 start once", "15 event half", "30 event end", "30 complete once"], _log);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.5f, entry.AnimationTime);
        Assert.Same(entry, _anim.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void A_loop_completes_at_every_pass_and_fires_its_start_event_each_pass()
    {
        // Start is raised inside SetAnimation at frame 0, but the event at time 0 waits for the
        // first update, hence "1 event tick". Later passes wrap at frames 15, 30 and 45, each
        // completing the old pass before the new one's tick. Step 46 shows that nothing more
        // follows.
        _anim.AnimationState!.SetAnimation(0, "loop", loop: true);
        _host.Step(46);

        Assert.Equal(
            ["0 start loop", "1 event tick", "15 complete loop", "15 event tick", "30 complete loop", "30 event tick", "45 complete loop", "45 event tick"],
            _log);
    }

    [Fact]
    public void A_queued_entry_starts_its_delay_after_the_one_before_completes()
    {
        var state = _anim.AnimationState!;
        var first = state.SetAnimation(0, "once", loop: false)!;
        var next = state.AddAnimation(0, "tail", loop: false, delay: 0.25f)!;
        Assert.Same(next, first.Next);

        // The single pass completes at frame 30 and the 0.25 s delay adds 15 frames, so the switch
        // falls on frame 45. Until then the finished entry stays current, which is why its end is
        // logged at 45 and not at 30.
        _host.Step(50);

        Assert.Equal(["0 start once", "15 event half", "30 event end", "30 complete once", "45 end once", "45 start tail"], _log);
        Assert.Same(next, state.GetCurrent(0));
        Assert.False(first.IsCurrent);
    }

    [Fact]
    public void An_entry_queued_after_a_loop_starts_at_the_loops_next_pass_end()
    {
        var state = _anim.AnimationState!;
        state.SetAnimation(0, "loop", loop: true);
        // At frame 20 the loop is in its second pass, which ends at frame 30. With no delay the
        // queued entry takes over there, after the loop's own completion and end.
        _host.Step(20);
        state.AddAnimation(0, "once", loop: false, delay: 0f);
        _log.Clear();
        _host.Step(15);

        Assert.Equal(["30 complete loop", "30 end loop", "30 start once"], _log);
    }

    [Fact]
    public void Queueing_on_an_empty_track_starts_at_once_or_after_its_delay()
    {
        var state = _anim.AnimationState!;
        state.AddAnimation(0, "once", loop: false, delay: 0f);
        state.AddAnimation(1, "tail", loop: false, delay: 0.5f);
        // With a delay, the track has no current entry until frame 30 (0.5 s).
        Assert.Null(state.GetCurrent(1));

        _host.Step(30);

        Assert.Contains("0 start once", _log);
        Assert.Contains("30 start tail", _log);
        Assert.Equal("tail", state.GetCurrent(1)!.Animation.Name);
    }

    [Fact]
    public void Queueing_after_a_finished_single_pass_counts_the_delay_from_now()
    {
        var state = _anim.AnimationState!;
        state.SetAnimation(0, "once", loop: false);
        // The pass was over at frame 30, but the delay is counted from the call at frame 40: 40 +
        // 15 = 55, not 45.
        _host.Step(40);
        state.AddAnimation(0, "tail", loop: false, delay: 0.25f);
        _log.Clear();
        _host.Step(15);

        Assert.Equal(["55 end once", "55 start tail"], _log);
    }

    [Theory]
    [InlineData(2f, 1f, 15)]
    [InlineData(1f, 0.5f, 60)]
    [InlineData(0.5f, 4f, 15)]
    public void Speed_is_the_product_of_the_skeletons_and_the_states_time_scales(float skeletonScale, float stateScale, int completeFrame)
    {
        // Frames to complete are 30 divided by the product of both scales: 2 × 1 gives 15, 1 × 0.5
        // gives 60 and 0.5 × 4 gives 15.
        _anim.TimeScale = skeletonScale;
        _anim.AnimationState!.TimeScale = stateScale;
        _anim.AnimationState.SetAnimation(0, "once", loop: false);
        _host.Step(120);

        Assert.Contains($"{completeFrame} complete once", _log);
    }

    [Fact]
    public void Game_time_scale_slows_a_skeleton_unless_it_runs_unscaled()
    {
        // The game clock stands still, so only the skeleton that reads unscaled time can finish
        // its 30 frames.
        _host.Runtime.Clock.TimeScale = 0f;
        var scaled = _anim.AnimationState!.SetAnimation(0, "once", loop: false)!;
        var other = new SceneObject("ui").AddComponent<SkeletonAnimation>();
        other.SkeletonData = SkeletonFixture.Data();
        other.UnscaledTime = true;
        var unscaled = other.AnimationState!.SetAnimation(0, "once", loop: false)!;
        _host.Step(30);

        Assert.False(scaled.IsComplete);
        Assert.True(unscaled.IsComplete);
    }

    [Fact]
    public void A_frozen_entry_stays_where_it_was_put()
    {
        var entry = _anim.AnimationState!.SetAnimation(0, "tail", loop: false)!;
        // 45 × 1/30 is 1.5 s, past the end of the 1 s animation. TrackTime keeps that value
        // unclamped, and with a time scale of 0 the jump fires no events over the part it skipped.
        entry.TrackTime = 45 * (1f / 30f);
        entry.TimeScale = 0f;
        _host.Step(60);

        Assert.Equal(1.5f, entry.TrackTime, 5);
        Assert.DoesNotContain(_log, l => l.Contains("event", StringComparison.Ordinal));
    }

    [Fact]
    public void Completion_listeners_may_chain_animations_as_a_guide_hand_does()
    {
        var state = _anim.AnimationState!;
        // This listener was added after the recording one, so "complete once" is logged before the
        // end and start that its SetAnimation call raises. The replacement happens in the same
        // frame, so "tail" runs from 30 to 90.
        state.Complete += e =>
        {
            if (e.Animation.Name == "once")
            {
                state.SetAnimation(0, "tail", loop: false);
            }
            else if (e.Animation.Name == "tail")
            {
                state.SetAnimation(0, "loop", loop: true);
            }
        };
        state.SetAnimation(0, "once", loop: false);
        _host.Step(91);

        Assert.Equal(["0 start once", "15 event half", "30 event end", "30 complete once", "30 end once", "30 start tail"], _log.Take(6));
        Assert.Contains("90 start loop", _log);
        Assert.Equal("loop", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear()
    {
        using var capture = new LogCapture();
        // Listeners run in the order they were added, so the flag is set only if the call goes on
        // past the one that throws.
        _anim.AnimationState!.Complete += _ => throw new InvalidOperationException("boom");
        var heard = false;
        _anim.AnimationState.Complete += _ => heard = true;
        _anim.AnimationState.SetAnimation(0, "once", loop: false);
        _host.Step(30);

        Assert.True(heard);
        Assert.True(capture.Has(LogKind.Exception, "boom"));
    }

    [Fact]
    public void Entry_listeners_hear_their_own_entry_and_clearing_ends_it()
    {
        var entry = _anim.AnimationState!.SetAnimation(0, "loop", loop: true)!;
        var completes = 0;
        var ended = false;
        entry.Complete += _ => completes++;
        entry.End += _ => ended = true;
        // 31 frames hold two full passes, ending at 15 and 30. The 30 frames after ClearTrack
        // would add two more completions if the entry were still running.
        _host.Step(31);
        _anim.AnimationState.ClearTrack(0);
        _host.Step(30);

        Assert.Equal(2, completes);
        Assert.True(ended);
        Assert.Null(_anim.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Unknown_animations_and_tracks_are_logged_and_change_nothing()
    {
        using var capture = new LogCapture();
        var state = _anim.AnimationState!;
        var playing = state.SetAnimation(0, "once", loop: false);

        // Both refusals return null and leave the playing entry in place.
        Assert.Null(state.SetAnimation(0, "nope", loop: false));
        Assert.Null(state.AddAnimation(-1, "once", loop: false, delay: 0f));
        Assert.Same(playing, state.GetCurrent(0));
        Assert.True(capture.Has(LogKind.Error, "no animation named \"nope\""));
        Assert.True(capture.Has(LogKind.Error, "track -1"));
    }

    /// <summary>
    /// Reads the frame at the moment of the call, so a notification raised between steps carries
    /// the frame last reached.
    /// </summary>
    private void Record(string what) => _log.Add($"{Time.FrameCount} {what}");
}
