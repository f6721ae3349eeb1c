/*
 * Pins down the exact frame on which tweens update, complete, loop or wait. Most tests use a
 * linear ease, so the expected value is simply the played share of the duration: 15 frames of a
 * 0.5 s tween give 0.5. Callbacks store the current frame in captured locals, where -1 means not
 * called yet. Tweens are mostly made between frames; one is made inside a frame callback, which
 * shifts its timing.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Tests.Core;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Tests.Tween;

/// <summary>When values move and callbacks run, counted in 1/60 s frames.</summary>
public sealed class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void A_half_second_tween_made_between_frames_moves_from_frame_1_and_completes_at_frame_30()
    {
        var v = 0f;
        var updates = 0;
        var completedAt = -1;
        Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => updates++)
            .OnComplete(() => completedAt = Frame);

        StepTo(15);
        Assert.Equal(0.5f, v, 4);
        StepTo(29);
        Assert.True(v < 1f);
        StepTo(40);
        Assert.Equal(1f, v);
        Assert.Equal(30, completedAt);
        // One update per frame from 1 to 30, the completing frame included.
        Assert.Equal(30, updates);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_in_a_frame_callback_shows_its_start_that_frame_and_ends_30_frames_later()
    {
        var v = 5f;
        var seen = new List<float>();
        var completedAt = -1;
        var r = new SceneObject("maker").AddComponent<Recorder>();
        // A tween made during a frame still plays in that frame, but with no time elapsed. It
        // therefore shows 0 on frame 3 and needs 30 more frames, completing on frame 33.
        r.OnUpdate = _ =>
        {
            if (Frame == 3)
            {
                v = 0f;
                Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(v)).OnComplete(() => completedAt = Frame);
            }
        };

        StepTo(40);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(33, completedAt);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_the_start_value_is_read_when_the_tween_first_plays()
    {
        var v = 0f;
        var t = Tweens.To(() => v, x => v = x, 1f, 0.5f).SetDelay(0.25f);
        Assert.Equal(Ease.OutQuad, t.Ease);
        // Changed after the tween was made but before its delay is over. The start is read only
        // when play begins on frame 15, so it is 0.5 and not 0.
        v = 0.5f;
        StepTo(15);
        Assert.Equal(0.5f, v);
        Assert.Equal(0.5f, t.StartValue);
        StepTo(30);
        // Frame 30 is half of the run after the delay: OutQuad gives 0.75 there, so the value is
        // 0.5 + 0.5 * 0.75 = 0.875.
        Assert.Equal(0.5f + (0.5f * Easing.Evaluate(Ease.OutQuad, 0.5f)), v, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_then_the_tween_runs_its_full_length()
    {
        var v = 0f;
        var startedAt = -1;
        var completedAt = -1;
        // OnUpdate stays silent during the delay, and the condition keeps only the first frame on
        // which it runs.
        Tweens.To(0f, 1f, 0.5f, x => v = x).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnUpdate(() => startedAt = startedAt < 0 ? Frame : startedAt)
            .OnComplete(() => completedAt = Frame);

        StepTo(29);
        Assert.Equal(-1, startedAt);
        StepTo(45);
        Assert.Equal(30, startedAt);
        Assert.Equal(0.5f, v, 3);
        StepTo(90);
        // 30 frames of delay plus 30 of play: the delay does not shorten the tween.
        Assert.Equal(60, completedAt);
    }

    /// <summary>
    /// Each pass takes 30 frames. A yoyo ends at its start after an even number of passes (2 give
    /// 0) and at its end after an odd number (3 give 1); a restarting tween ends at 1 either way.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 30, 1f)]
    [InlineData(2, LoopType.Yoyo, 45, 0.5f)]
    [InlineData(2, LoopType.Yoyo, 60, 0f)]
    [InlineData(3, LoopType.Yoyo, 90, 1f)]
    [InlineData(3, LoopType.Restart, 45, 0.5f)]
    [InlineData(3, LoopType.Restart, 90, 1f)]
    public void Loops_play_their_passes_and_end_where_the_last_pass_ends(int loops, LoopType type, int frame, float expected)
    {
        var v = 0f;
        var completedAt = -1;
        var t = Tweens.To(0f, 1f, 0.5f, x => v = x).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completedAt = Frame);

        StepTo(frame);
        Assert.Equal(expected, v, 3);
        StepTo(200);
        Assert.Equal(loops * 30, completedAt);
        Assert.Equal(loops, t.CompletedLoops);
    }

    [Fact]
    public void An_endless_yoyo_swings_until_killed_and_never_completes()
    {
        var v = 0f;
        var completed = false;
        var t = Tweens.To(0f, 1f, 0.5f, x => v = x).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 600 frames are 20 whole passes, which brings the value back to 0; 15 more frames carry
        // it halfway up again.
        StepTo(600 + 15);
        Assert.Equal(0.5f, v, 3);
        Assert.Equal(20, t.CompletedLoops);
        // A plain kill does not complete the tween, so OnComplete stays uncalled.
        t.Kill();
        Host.Step();
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Time_scale_0_stops_scaled_tweens_but_not_those_that_ignore_it()
    {
        // Frames go on counting at time scale 0, so StepTo still works and only the scaled time
        // stands still.
        Host.Runtime.Clock.TimeScale = 0f;
        var scaled = 0f;
        var unscaled = 0f;
        var calledAt = -1;
        Tweens.To(0f, 1f, 0.5f, x => scaled = x);
        Tweens.To(0f, 1f, 0.5f, x => unscaled = x).SetIgnoreTimeScale();
        Tweens.DelayedCall(0.25f, () => calledAt = Frame, ignoreTimeScale: true);
        var scaledCalled = false;
        Tweens.DelayedCall(0.25f, () => scaledCalled = true);

        StepTo(60);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.Equal(15, calledAt);
        Assert.False(scaledCalled);

        // At double speed 15 frames add 0.5 s of scaled time, just enough for the scaled tween to
        // finish and more than the 0.25 s call needs.
        Host.Runtime.Clock.TimeScale = 2f;
        StepTo(75);
        Assert.Equal(1f, scaled);
        Assert.True(scaledCalled);
    }

    [Fact]
    public void A_paused_tween_waits_and_plays_on_from_where_it_stood()
    {
        var v = 0d;
        // Paused before its first frame, so none of the 30 frames below count towards its second
        // of play.
        var t = Tweens.To(0d, 100d, 1f, x => v = x).SetEase(Ease.Linear).Pause();
        StepTo(30);
        Assert.Equal(0d, v);
        t.Play();
        StepTo(60);
        Assert.Equal(50d, v, 3);
        t.Pause();
        StepTo(90);
        Assert.Equal(50d, v, 3);
    }

    [Fact]
    public void A_kept_tween_can_be_restarted_after_it_completed()
    {
        var v = 0f;
        var completions = 0;
        // Without auto-kill the tween stays active after it completes on frame 15, which is what
        // makes the restart possible.
        var t = Tweens.To(0f, 1f, 0.25f, x => v = x).SetAutoKill(false).OnComplete(() => completions++);
        StepTo(30);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);

        t.Restart();
        Host.Step();
        // One frame of 15 under the default OutQuad gives about 0.13, which shows the value went
        // back to the start.
        Assert.True(v < 0.2f);
        StepTo(60);
        Assert.Equal(2, completions);
        // A kept tween leaves the engine only through an explicit kill.
        t.Kill();
        Assert.False(t.IsActive);
    }
}
