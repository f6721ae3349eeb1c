/*
 * Checks the values a keyframe curve gives between, at and beyond its keys, and how AddKey treats
 * the key list. The curves are built in place and Evaluate is compared with numbers worked out
 * from key values and tangents, so no engine host is needed.
 */
using FruitMerge.Engine.Animation;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    // keys (0, 0) and (1, 1) with flat tangents: the shake curve, a smooth step between them
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Flat_tangents_ease_between_the_keys_and_hold_outside(float time, float expected)
    {
        // Smooth step is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(1.5f, 2f)]
    [InlineData(1.75f, 1f)]
    public void Tangents_shape_each_segment(float time, float expected)
    {
        // a straight rise to (1, 4), then a straight fall to (2, 0)
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(1f, 4f, 4f, -4f), new Keyframe(2f, 0f, -4f, -4f));

        // At 1.75 the fall has run for 0.75 s at -4 a second: 4 - 3 = 1.
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_second_key_at_one_time_is_refused()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(0.3f));

        // AddKey returns the index where the key landed, so the earlier key at 0 also gets 0. A
        // taken time gives -1 and keeps the old value, hence 10 and not 99 below.
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(10f, curve.Evaluate(5f));
        Assert.Equal(3f, AnimationCurve.Linear(0f, 0f, 2f, 6f).Evaluate(1f), 5);
    }

    [Fact]
    public void An_infinite_tangent_steps()
    {
        // The infinite out tangent holds the value 1 right up to the next key.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }
}
