/*
 * Plays sequences on the headless host and checks on which frame each item starts, ends or calls
 * back. Frames last 1/60 s, so a place on the timeline times 60 gives the expected frame. Track
 * and Note write entries such as "a end@30" into a shared journal, and comparing the whole journal
 * checks order as well as timing. Other tests read the tweened values directly or count the log
 * entries made by refused additions.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Tests.Tween;

public sealed class SequenceTests : TweenTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void Items_start_and_end_on_the_frames_of_their_places_on_the_timeline()
    {
        float a = 0f, b = 0f, c = 0f;
        // Join places c at the start of the item appended last, b, and not at its end. The
        // interval then follows the later of the two ends, c's at 1.0 s, which gives a duration of
        // 1.25 s, or frame 75.
        var s = Tweens.CreateSequence()
            .Append(Track("a", 0f, 1f, 0.5f, x => a = x))          // 0 .. 0.5
            .Append(Track("b", 0f, 1f, 0.25f, x => b = x))         // 0.5 .. 0.75
            .Join(Track("c", 0f, 1f, 0.5f, x => c = x))            // 0.5 .. 1.0
            .InsertCallback(0.1f, () => Note("cb@0.1"))
            .AppendInterval(0.25f)                                 // 1.0 .. 1.25
            .AppendCallback(() => Note("cb@end"))
            .OnComplete(() => Note("done"));

        StepTo(120);
        // Order within one frame counts too: on frame 30 a ends before b and c start, and on frame
        // 75 the last callback runs before the sequence completes.
        Assert.Equal(
            [
                "a start@1", "cb@0.1@6", "a end@30", "b start@30", "c start@30",
                "b end@45", "c end@60", "cb@end@75", "done@75",
            ],
            _journal);
        Assert.Equal(1.25f, s.Duration, 4);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void Appended_tweens_of_one_value_chain_each_from_where_the_last_left_it()
    {
        var obj = new SceneObject("mover");
        var t = obj.Transform;
        Tweens.CreateSequence()
            .Append(t.TweenLocalMove(new Vector3(10f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMove(new Vector3(10f, 20f, 0f), 0.5f).SetEase(Ease.Linear));

        // Frame 45 is halfway through the second move. X must still be 10: had that move taken its
        // start when it was built, at the origin, X would be at 5 here.
        StepTo(45);
        Assert.Equal(10f, t.LocalPosition.X, 4);
        Assert.Equal(10f, t.LocalPosition.Y, 3);
        StepTo(90);
        Assert.Equal(new Vector3(10f, 20f, 0f), t.LocalPosition);
    }

    [Fact]
    public void A_nested_delay_and_a_nested_loop_take_their_room_on_the_timeline()
    {
        var v = 0f;
        var passes = new List<int>();
        var s = Tweens.CreateSequence()
            .Append(Tweens.To(0f, 1f, 0.25f, x => v = x).SetEase(Ease.Linear).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => passes.Add(Frame));

        // The delay counts once and the pass twice: 0.25 + 2 * 0.25 = 0.75 s, so the appended
        // callback runs on frame 45.
        Assert.Equal(0.75f, s.Duration, 4);
        StepTo(14);
        Assert.Equal(0f, v);
        StepTo(30);
        Assert.Equal(1f, v, 3);
        StepTo(60);
        Assert.Equal(0f, v, 3);
        Assert.Equal([45], passes);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards_and_a_restarting_one_fires_its_callbacks_every_pass()
    {
        var v = 0f;
        var hits = 0;
        Tweens.CreateSequence()
            .Append(Tweens.To(0f, 1f, 0.5f, x => v = x).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The second pass runs from frame 30 to 60, so frame 45 is halfway back.
        StepTo(45);
        Assert.Equal(0.5f, v, 3);
        StepTo(60);
        Assert.Equal(0f, v, 3);

        // Made after frame 60, its three passes of 15 frames end on frames 75, 90 and 105.
        Tweens.CreateSequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => hits++)
            .SetLoops(3);
        StepTo(120);
        Assert.Equal(3, hits);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_alone_and_refuses_bad_additions_with_an_error()
    {
        using var log = new LogCapture();
        // The step lets this tween start by itself, which is why appending it is refused below;
        // nested is appended before it has played.
        var running = Tweens.To(0f, 1f, 1f, _ => { });
        Host.Step();
        var nested = Tweens.To(0f, 1f, 1f, _ => { });
        var s = Tweens.CreateSequence().Append(nested);

        s.Append(running);                    // already playing on its own
        s.Append(nested);                     // already in
        s.Append(s);                          // itself
        Assert.Equal(1, s.Count);
        Assert.Equal(3, log.Count(LogKind.Error));

        // A tween inside a sequence can't be killed by itself: the call only warns and the tween
        // stays active.
        nested.Kill();
        Assert.True(nested.IsActive);
        Assert.True(log.Has(LogKind.Warning, "inside a sequence"));

        // This step starts the sequence, and from then on it takes no more items.
        Host.Step();
        s.Append(Tweens.To(0f, 1f, 1f, _ => { }));
        Assert.True(log.Has(LogKind.Error, "the sequence has started"));
    }

    [Fact]
    public void Completing_a_sequence_lands_every_item_on_its_end_and_runs_the_callbacks_not_yet_reached()
    {
        float a = 0f, b = 0f;
        var s = Tweens.CreateSequence()
            .Append(Track("a", 0f, 1f, 0.5f, x => a = x))
            .AppendCallback(() => Note("mid"))
            .Append(Track("b", 0f, 2f, 0.5f, x => b = x))
            .OnComplete(() => Note("done"));
        StepTo(10);

        // Completing runs the rest of the timeline in order within frame 10. Even b, which had not
        // begun, gets an update before its end, so both of its entries appear.
        s.Kill(complete: true);
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(["a start@1", "a end@10", "mid@10", "b start@10", "b end@10", "done@10"], _journal);
        Assert.False(s.IsActive);
    }

    /// <summary>
    /// Makes a linear tween that journals its first update and its completion. OnUpdate runs again
    /// on later frames, so the captured flag lets only the first call through.
    /// </summary>
    private ValueTweener<float> Track(string name, float from, float to, float duration, Action<float> set)
    {
        var started = false;
        return Tweens.To(from, to, duration, set).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (!started)
                {
                    started = true;
                    Note(name + " start");
                }
            })
            .OnComplete(() => Note(name + " end"));
    }

    /// <summary>
    /// Frame is read when the note is made, so a callback records the frame it runs on and not the
    /// one it was built on.
    /// </summary>
    private void Note(string what) => _journal.Add($"{what}@{Frame}");
}
