/*
 * Checks tweens whose targets are UI objects: what happens when the object is disposed, whether
 * the helper methods reach their end values, and how tweens are killed by object. Time moves only
 * through StepTo, so a test starts its tweens, steps to some point, acts, and steps on until they
 * would have finished. Completion callbacks add names to a list, which shows who completed and in
 * what order. TouchProbe is a UI object that counts changes arriving after its disposal.
 */
using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tests.Tween;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.UI;

/// <summary>Tweens on UI objects: the helpers, kill by object, and an object disposed under its tweens.</summary>
public sealed class UiTweenTests : TweenTestBase
{
    [Fact]
    public void A_tween_on_a_disposed_object_stops_without_touching_it_or_completing()
    {
        using var log = new LogCapture();
        var panel = new GComponent();
        var child = new TouchProbe();
        // The child is never disposed directly: disposing the panel disposes it as well, and its
        // tweens have to notice.
        panel.AddChild(child);
        var completed = new List<string>();
        var move = child.TweenMove(new Vector2(100f, 0f), 1f).OnComplete(() => completed.Add("move"));
        // This tween writes through a plain lambda, so SetTarget is what ties it to the child and
        // lets it stop with it.
        var byHand = Tweens.To(0f, 1f, 1f, v => child.x = v).SetTarget(child).OnComplete(() => completed.Add("by hand"));
        var survivor = 0f;
        // One half of the sequence belongs to the child and the other does not. Losing the fade
        // must not take the sequence down: the joined tween still reaches 1 and the sequence
        // completes.
        var inSequence = Tweens.CreateSequence()
            .Append(child.TweenFade(0f, 0.5f))
            .Join(Tweens.To(0f, 1f, 0.5f, v => survivor = v))
            .OnComplete(() => completed.Add("sequence"));
        StepTo(10);

        panel.Dispose();
        Assert.True(child.isDisposed);
        Assert.False(move.IsActive);
        Assert.False(byHand.IsActive);
        StepTo(90);

        Assert.Equal(0, child.TouchesAfterDispose);
        Assert.Equal(["sequence"], completed);
        Assert.Equal(1f, survivor);
        Assert.False(inSequence.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, log.Count(LogKind.Error) + log.Count(LogKind.Exception));
    }

    [Fact]
    public void The_helpers_reach_their_end_values_on_the_frame_clock()
    {
        var image = new GImage();
        var loader = new GLoader();
        var text = new GTextField();
        var graph = new GGraph();
        // Linear easing makes the midpoint predictable: 15 frames are half of 0.5 s, so the image
        // must be at half of (30, −40).
        image.TweenMove(new Vector2(30f, -40f), 0.5f).SetEase(Ease.Linear);
        image.TweenScale(2f, 0.5f);
        image.TweenFade(0.25f, 0.5f);
        image.TweenRotate(720f, 0.5f);
        image.TweenColor(Color.Red, 0.5f);
        loader.TweenMoveX(12f, 0.25f);
        loader.TweenMoveY(-7f, 0.25f);
        loader.TweenScale(new Vector2(0.5f, 3f), 0.25f);
        loader.TweenColor(Color.Blue, 0.25f);
        text.TweenColor(Color.Green, 0.25f);
        graph.TweenColor(Color.Clear, 0.25f);

        StepTo(15);
        Assert.Equal(new Vector2(15f, -20f), image.xy);
        StepTo(40);

        Assert.Equal(new Vector2(30f, -40f), image.xy);
        Assert.Equal(new Vector2(2f), image.scale);
        Assert.Equal(0.25f, image.alpha);
        // The angle is kept as 720 and not reduced to a single turn.
        Assert.Equal(720f, image.rotation);
        Assert.Equal(Color.Red, image.color);
        Assert.Equal((12f, -7f), (loader.x, loader.y));
        Assert.Equal(new Vector2(0.5f, 3f), loader.scale);
        Assert.Equal(Color.Blue, loader.color);
        Assert.Equal(Color.Green, text.color);
        Assert.Equal(Color.Clear, graph.fillColor);
        // Finished tweens leave the active count without being killed.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_object_ends_that_objects_tweens_alone(bool complete)
    {
        var a = new GGraph();
        var b = new GGraph();
        var completions = new List<string>();
        a.TweenMove(new Vector2(50f, 50f), 1f).OnComplete(() => completions.Add("a move"));
        a.TweenFade(0f, 1f).OnComplete(() => completions.Add("a fade"));
        b.TweenMoveX(80f, 1f).OnComplete(() => completions.Add("b move"));
        StepTo(30);
        var midway = a.xy;

        Assert.Equal(2, a.KillTweens(complete));
        // The first kill took both of a's tweens, so a second one finds none; b's tween is not
        // counted.
        Assert.Equal(0, Tweening.Kill(a));
        StepTo(90);

        // Killing with complete true jumps a to its end and runs its callbacks in the order the
        // tweens were made. With false, a stays at its midway point and its callbacks are dropped.
        // In both cases b finishes normally.
        Assert.Equal(complete ? new Vector2(50f, 50f) : midway, a.xy);
        Assert.Equal(complete ? ["a move", "a fade", "b move"] : ["b move"], completions);
        Assert.Equal(80f, b.x);
    }

    /// <summary>Counts every change that reaches it once disposed.</summary>
    private sealed class TouchProbe : GObject
    {
        public int TouchesAfterDispose { get; private set; }

        protected override void HandlePositionChanged(float dx, float dy) => Note();

        protected override void HandleSizeChanged() => Note();

        private void Note()
        {
            // Moves made before disposal are expected and ignored, so any count above zero means
            // that a tween outlived its object. Only position and size changes are noted.
            if (isDisposed)
            {
                TouchesAfterDispose++;
            }
        }
    }
}
