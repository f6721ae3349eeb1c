/*
 * Checks the easing curves through Easing.Evaluate alone, with no host or running tween. One
 * theory pins both ends of each enum member, another pins inner points to four decimals, and a
 * third checks that the curves which pull back really go negative. A new Ease member joins the
 * end-point theory by itself through AllEases, but its inner shape stays unchecked until it gets a
 * row of its own.
 */
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Tests.Tween;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_lands_exactly_on_1(Ease ease)
    {
        // Compared without tolerance, so a curve that stops at 0.99999 fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));

        // progress outside 0..1 (a rounding past the end) is held at the ends
        Assert.Equal(0f, Easing.Evaluate(ease, -0.01f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.01f));
    }

    /// <summary>
    /// Rows follow from the curve formulas: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InOutQuad
    /// at 0.25 is half of InQuad at 0.5, so 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968f)]
    public void Known_values_between_the_ends(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 4);

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InOutBack)]
    public void Back_in_eases_pull_back_below_0_first(Ease ease) => Assert.True(Easing.Evaluate(ease, 0.1f) < 0f);
}
