/*
 * Ends or breaks tweens in the middle of their run and checks what is left: values, callbacks, log
 * entries and the engine's active and pooled counts. The usual path is to create tweens, step to a
 * frame, kill, destroy or let something throw, then step past the planned end so that a late
 * callback would show up. A LogCapture is opened before the faulty calls wherever the engine is
 * expected to log a problem and carry on instead of throwing.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Tests.Tween;

/// <summary>Kill, recycling, destroyed targets, faulty callbacks and bad input.</summary>
public sealed class TweenLifetimeTests : TweenTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_ends_only_that_targets_tweens_with_or_without_completing(bool complete)
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var completions = new List<string>();
        a.Transform.TweenScale(2f, 1f).OnComplete(() => completions.Add("a scale"));
        a.Transform.TweenLocalMove(new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completions.Add("a move"));
        var other = b.Transform.TweenScale(3f, 1f).OnComplete(() => completions.Add("b scale"));
        StepTo(30);
        // Taken halfway through, to show that a kill without completing leaves the scale where it
        // stood.
        var midScale = a.Transform.LocalScale;

        // The returned count covers the scale and the move on this transform, but not the tween on
        // b.
        Assert.Equal(2, a.Transform.KillTweens(complete));

        // Completions run inside the kill call, in the order the tweens were made.
        Assert.Equal(complete ? ["a scale", "a move"] : [], completions);
        Assert.Equal(complete ? new Vector3(2f) : midScale, a.Transform.LocalScale);
        Assert.Equal(complete ? 4f : a.Transform.LocalPosition.X, a.Transform.LocalPosition.X);
        StepTo(90);
        // Skips the two completions checked above, so this proves that neither ran again and that
        // b finished by itself on frame 60.
        Assert.Equal(["b scale"], completions.Skip(complete ? 2 : 0));
        Assert.Equal(new Vector3(3f), b.Transform.LocalScale);
        Assert.False(other.IsActive);
        Assert.Equal(0, Tweens.Kill(a.Transform));
    }

    [Fact]
    public void Kill_all_ends_every_tween_and_sequence_without_their_callbacks()
    {
        var called = false;
        Tweens.To(0f, 1f, 1f, _ => { }).OnComplete(() => called = true);
        Tweens.CreateSequence().AppendInterval(1f).OnComplete(() => called = true);
        Tweens.DelayedCall(0.5f, () => called = true);
        Host.Step();

        // A tween, a sequence and a delayed call count as one each.
        Assert.Equal(3, Tweens.KillAll());
        // Well past the 0.5 s and 1 s at which the callbacks would have run.
        StepTo(120);
        Assert.False(called);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_recyclable_tween_is_handed_out_again_once_killed_and_a_kept_one_is_not()
    {
        // Set before the tweens are made, since they take the default over; SetRecyclable(false)
        // then opts a single tween out.
        Tweens.DefaultRecyclable = true;
        var first = Tweens.To(0f, 1f, 0.1f, _ => { });
        var kept = Tweens.To(0f, 1f, 0.1f, _ => { }).SetRecyclable(false);
        // Both tweens last six frames, so by frame 10 they have completed and been killed, but
        // only the recyclable one has gone to the pool.
        StepTo(10);
        Assert.Equal(1, Tweens.PooledCount);

        var v = 0f;
        // The pool holds one tween: this call takes it, and the next one has to get a new
        // instance.
        var second = Tweens.To(0f, 1f, 0.5f, x => v = x).SetEase(Ease.Linear);
        var third = Tweens.To(0f, 1f, 0.5f, _ => { });
        Assert.Same(first, second);
        Assert.NotSame(kept, third);
        Assert.Equal(0, Tweens.PooledCount);

        // a recycled tween comes back clean: no old callbacks, settings or progress
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(1, second.Loops);
        // The second tween began after frame 10, so frame 25 is 15 of its 30 frames, or 0.5 on a
        // linear ease.
        StepTo(25);
        Assert.Equal(0.5f, v, 3);
        // A tween kept out of the pool can still be read after it ended, because no later call
        // reuses it.
        Assert.False(kept.IsActive);
        Assert.Equal(1f, kept.EndValue);
    }

    [Fact]
    public void A_recyclable_sequence_returns_with_its_recyclable_tweens()
    {
        Tweens.DefaultRecyclable = true;
        var inner = Tweens.To(0f, 1f, 0.1f, _ => { });
        var s = Tweens.CreateSequence().Append(inner);
        StepTo(10);
        // The sequence and its inner tween go back as two separate pool entries.
        Assert.Equal(2, Tweens.PooledCount);
        // Both come back without their old links: the sequence holds no items, and neither has an
        // owner.
        Assert.Same(s, Tweens.CreateSequence());
        Assert.Equal(0, s.Count);
        Assert.Null(s.Owner);
        Assert.Same(inner, Tweens.To(0f, 1f, 0.1f, _ => { }));
        Assert.Null(inner.Owner);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly()
    {
        using var log = new LogCapture();
        var obj = new SceneObject("doomed");
        var completed = false;
        var t = obj.Transform.TweenMove(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed = true);
        var r = obj.AddComponent<ProbeSprite>();
        r.TweenFade(0f, 1f);
        var survivor = 0f;
        // One item animates the doomed transform, while the other has only a setter and no target.
        // Losing the first must not stop the second or keep the sequence from ending.
        var s = Tweens.CreateSequence()
            .Append(obj.Transform.TweenScale(2f, 0.5f))
            .Join(Tweens.To(0f, 1f, 0.5f, x => survivor = x));
        StepTo(10);

        // Destroyed at frame 10, before any of the tweens could have finished.
        EngineObject.Destroy(obj);
        StepTo(60);
        Assert.False(t.IsActive);
        Assert.False(completed);
        Assert.Equal(1f, survivor);
        Assert.False(s.IsActive);
        // Quiet means that neither an error nor an exception is logged; warnings are not counted
        // here.
        Assert.Equal(0, log.Count(LogKind.Error) + log.Count(LogKind.Exception));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_and_the_others_carry_on()
    {
        using var log = new LogCapture();
        var a = 0f;
        var b = 0f;
        var completed = false;
        // The fault comes from OnUpdate and not from the setter, so the value still reaches 1 and
        // OnComplete still runs.
        Tweens.To(0f, 1f, 0.5f, x => a = x).OnUpdate(() => throw new InvalidOperationException("step fault")).OnComplete(() => completed = true);
        Tweens.To(0f, 1f, 0.5f, x => b = x);
        StepTo(40);

        Assert.Equal((1f, 1f), (a, b));
        Assert.True(completed);
        Assert.True(log.Has(LogKind.Exception, "step fault"));
    }

    [Fact]
    public void A_throwing_setter_ends_that_tween_alone()
    {
        using var log = new LogCapture();
        var completed = false;
        var other = 0f;
        // Unlike a throwing callback, a throwing setter kills its tween without completing it.
        // That is why exactly one exception is logged, and not one per frame.
        var bad = Tweens.To(0f, 1f, 0.5f, _ => throw new ObjectDisposedException("label")).OnComplete(() => completed = true);
        Tweens.To(0f, 1f, 0.5f, x => other = x);
        StepTo(40);

        Assert.False(bad.IsActive);
        Assert.False(completed);
        Assert.Equal(1f, other);
        Assert.Equal(1, log.Count(LogKind.Exception));
    }

    [Fact]
    public void Bad_settings_are_logged_and_replaced_by_safe_ones()
    {
        using var log = new LogCapture();
        var v = 0f;
        // Each bad setting logs one error and is replaced: duration -1 becomes 0, loop count 0
        // becomes 1, and a NaN delay becomes 0.
        var t = Tweens.To(0f, 1f, -1f, x => v = x).SetLoops(0).SetDelay(float.NaN);
        Assert.Equal(3, log.Count(LogKind.Error));
        Assert.Equal((0f, 1, 0f), (t.Duration, t.Loops, t.Delay));
        // With a duration of 0 the first step lands on the end value and kills the tween, so the
        // SetEase below meets a killed tween and only warns.
        Host.Step();
        Assert.Equal(1f, v);

        t.SetEase(Ease.InBack);
        Assert.True(log.Has(LogKind.Warning, "killed"));

        Tweens.SetCapacity(0, 5);
        Assert.Equal(TweenEngine.DefaultTweenerCapacity, Tweens.TweenerCapacity);
    }

    [Fact]
    public void Capacities_are_set_and_raised_with_a_warning_when_outgrown()
    {
        using var log = new LogCapture();
        Tweens.Init(1024, 1024);
        Assert.Equal((1024, 1024), (Tweens.TweenerCapacity, Tweens.SequenceCapacity));

        // Lowers the limits so that the third tween and the second sequence outgrow them. Capacity
        // goes from 2 to 4 and from 1 to 2, with one warning each.
        Tweens.SetCapacity(2, 1);
        for (var i = 0; i < 3; i++)
        {
            Tweens.To(0f, 1f, 1f, _ => { });
        }

        Tweens.CreateSequence();
        Tweens.CreateSequence();
        Assert.Equal((4, 2), (Tweens.TweenerCapacity, Tweens.SequenceCapacity));
        Assert.Equal(2, log.Count(LogKind.Warning));
        Assert.Equal(5, Tweens.ActiveCount);
    }

    [Fact]
    public void Transform_renderer_and_camera_tweens_land_on_their_end_values()
    {
        var obj = new SceneObject("thing");
        var t = obj.Transform;
        t.LocalScale = new Vector3(0.65f);
        var sprite = obj.AddComponent<ProbeSprite>();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        t.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        t.TweenRotate(3600f, 0.5f).SetEase(Ease.OutCubic);
        t.TweenMove(new Vector3(1f, 2f, 0f), 0.5f);
        sprite.TweenColor(Color.Red, 0.5f);
        // TweenColor writes alpha as well, so the fade waits 0.5 s until that tween is over. The
        // fade then has the last word on alpha, giving red with alpha 0.25.
        var fade = sprite.TweenFade(0.25f, 0.5f).SetDelay(0.5f);
        camera.TweenOrthoSize(6.4f, 0.8f).SetEase(Ease.InSine);
        Assert.Same(sprite, fade.Target);

        var overshoot = 0f;
        // Sixty steps cover the longest tween, the fade, with its 0.5 s delay and 0.5 s run.
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            // The peak has to be caught on the way, since the final scale is exactly 1. Halfway,
            // OutBack gives about 0.65 + 0.35 * 1.0877 = 1.03.
            overshoot = Math.Max(overshoot, t.LocalScale.X);
        }

        Assert.True(overshoot > 1f);
        Assert.Equal(new Vector3(1f), t.LocalScale);
        // The angle is not wrapped: ten full turns stay 3600 and don't become 0.
        Assert.Equal(3600f, t.Rotation);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.Position);
        Assert.Equal(Color.Red with { A = 0.25f }, sprite.Color);
        Assert.Equal(6.4f, camera.OrthographicSize);
    }

    /// <summary>
    /// The casts give null a type, so the calls bind to the tween methods. Each is wrapped in an
    /// Action so that it throws inside Assert.Throws and not while the data is being built.
    /// </summary>
    public static TheoryData<string, Action> NullReceivers => new()
    {
        { "transform", () => ((Transform)null!).TweenLocalRotate(1f, 1f) },
        { "transform", () => ((Transform)null!).TweenScale(1f, 1f) },
        { "renderer", () => ((Renderer)null!).TweenFade(0f, 1f) },
        { "camera", () => ((Camera)null!).TweenOrthoSize(1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(NullReceivers))]
    public void A_null_receiver_is_named_in_the_error_and_starts_no_tween(string paramName, Action tween)
    {
        var error = Assert.Throws<ArgumentNullException>(tween);

        Assert.Equal(paramName, error.ParamName);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_returns_to_where_it_began()
    {
        var obj = new SceneObject("cam");
        var home = new Vector3(1f, 2f, -10f);
        obj.Transform.LocalPosition = home;
        var completed = false;
        obj.Transform.TweenShakePosition(1f, 0.2f, 100, 90f).OnComplete(() => completed = true);

        var moved = false;
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            var offset = obj.Transform.LocalPosition - home;
            // The small margin allows for float rounding when the home position is added and
            // subtracted again.
            Assert.True(offset.Length() <= 0.2f + 1e-4f);
            Assert.Equal(0f, offset.Z);
            // Collected over all frames, so a shake that never moves the transform fails the test.
            moved |= offset.Length() > 0.01f;
        }

        Assert.True(moved);
        Assert.True(completed);
        // Compared exactly: the shake must leave no drift behind.
        Assert.Equal(home, obj.Transform.LocalPosition);
    }

    /// <summary>
    /// A concrete renderer that draws nothing, so the colour and fade tweens have a component to
    /// work on.
    /// </summary>
    private sealed class ProbeSprite : Renderer
    {
        protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
        {
        }
    }
}
