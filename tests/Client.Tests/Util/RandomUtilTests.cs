/*
 * Tests random picks, shuffles and small maths helpers by replacing the static RandomUtil.Source.
 * A scripted source hands out chosen draws in order and records the range of each request, so a
 * test can check both the result and what was asked for. Seeded sources cover properties that need
 * many draws, such as ranges and permutations. Because the source is shared static state, the
 * class saves it on construction and puts it back on disposal.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class RandomUtilTests : IDisposable
{
    /// <summary>
    /// Read when the test instance is built, before a test body can replace the source.
    /// </summary>
    private readonly IRandomSource _before = RandomUtil.Source;

    public void Dispose() => RandomUtil.Source = _before;

    /// <summary>
    /// Installs the source as well as returning it, so tests that don't check the requests can
    /// ignore the result. The same list of doubles feeds both whole and real draws.
    /// </summary>
    private static ScriptedRandomSource Script(params double[] draws)
    {
        var source = new ScriptedRandomSource(draws);
        RandomUtil.Source = source;
        return source;
    }

    /// <summary>
    /// Running totals are 0, 0, 5. A draw of 0 is not below the leading zeros, so they are passed
    /// over, and a draw of 5 exceeds no total and falls back to the last index.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2.5, 2)]
    [InlineData(5, 2)]
    public void ZeroWeightsBeforeTheOnlyWeightNeverWin(double r, int expected)
    {
        Script(r);
        Assert.Equal(expected, RandomUtil.PickWeighted([0f, 0f, 5f]));
    }

    /// <summary>
    /// With weights 1, 2, 3 the totals are 1, 3, 6, and a draw equal to a total moves on to the
    /// next entry. When no total is above the draw the last index is returned, or -1 for an empty
    /// list. Negative weights are added as they are: -1 and 3 give totals -1 and 2.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, 0.99, 0)]
    [InlineData(new float[] { 1, 2, 3 }, 1, 1)]
    [InlineData(new float[] { 1, 2, 3 }, 5.5, 2)]
    [InlineData(new float[] { 1, 2, 3 }, 6, 2)]
    [InlineData(new float[] { 0, 0 }, 0, 1)]
    [InlineData(new float[] { }, 0, -1)]
    [InlineData(new float[] { -1, 3 }, 1.5, 1)]
    public void RealWeightsPickTheFirstRunningTotalAboveTheDraw(float[] weights, double r, int expected)
    {
        var source = Script(r);
        Assert.Equal(expected, RandomUtil.PickWeighted(weights));
        // The draw is requested even for an empty list, with the range 0..0.
        Assert.Equal([$"float 0..{weights.Sum()}"], source.Requests);
    }

    /// <summary>
    /// The totals are 1, 1, 4 and the upper bound is exclusive, so draws run from 0 to 3 and B,
    /// which adds nothing, is unreachable.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "C")]
    [InlineData(2, "C")]
    [InlineData(3, "C")]
    public void WholeWeightPairsNeverPickAZeroWeight(int r, string expected)
    {
        var source = Script(r);
        List<KeyValuePair<string, int>> pairs = [new("A", 1), new("B", 0), new("C", 3)];

        Assert.Equal(expected, RandomUtil.PickWeighted(pairs));
        Assert.Equal(["int 0..4"], source.Requests);
    }

    [Fact]
    public void PairFormsGiveTheDefaultWhenNothingCanBePicked()
    {
        // The first pick uses up the 0 although its weights total zero, then returns the default.
        // The second draws 2, equal to its total, and falls back to the last pair.
        Script(0, 2);
        Assert.Null(RandomUtil.PickWeighted(new List<KeyValuePair<string, int>> { new("A", 0) }));
        Assert.Equal("y", RandomUtil.PickWeighted(new List<KeyValuePair<string, float>> { new("x", 1), new("y", 1) }));
    }

    [Fact]
    public void RangesAskTheSourceForTheRightBounds()
    {
        var source = Script(3, 2.5, 7, 0);

        Assert.Equal(3, RandomUtil.Range([3, 7]));
        Assert.Equal(2.5f, RandomUtil.Range([1.5f, 2.5f]));
        // Whole ranges exclude their upper bound, so the inclusive form asks for one more: 3..8
        // for [3, 7].
        Assert.Equal(7, RandomUtil.RangeInclusive([3, 7]));
        Assert.True(RandomUtil.ChancePercent(0));
        Assert.Equal(["int 3..7", "float 1.5..2.5", "int 3..8", "int 0..100"], source.Requests);

        // A single value is its own result, null gives 0, and an empty index range gives -1.
        Assert.Equal(5, RandomUtil.Range([5]));
        Assert.Equal(0, RandomUtil.Range((int[]?)null));
        Assert.Equal(-1, RandomUtil.RandomIndex(0));
        Assert.Equal(0, RandomUtil.RandomIndex(1));
        Assert.Equal(4, source.Requests.Count); // the last four needed no draw
    }

    /// <summary>
    /// A draw equal to p wins, so p = 0 still wins on a draw of exactly 0, while a negative p loses
    /// even then.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, true)]
    [InlineData(0f, 0.0, true)]
    [InlineData(0f, 0.001, false)]
    [InlineData(-0.5f, 0.0, false)]
    [InlineData(0.3f, 0.3, true)]
    public void ChanceWinsWhenTheDrawIsAtMostP(float p, double draw, bool expected)
    {
        Script(draw);
        Assert.Equal(expected, RandomUtil.Chance(p));
    }

    [Fact]
    public void SeededSourceStaysInsideItsRanges()
    {
        RandomUtil.Source = new SystemRandomSource(42);
        // The fixed seed makes the run repeatable, and 2000 draws are enough for all four values
        // to turn up.
        var ints = Enumerable.Range(0, 2000).Select(_ => RandomUtil.Range([3, 7])).ToHashSet();
        var reals = Enumerable.Range(0, 2000).Select(_ => RandomUtil.Random01()).ToList();

        Assert.Equal([3, 4, 5, 6], ints.Order());
        Assert.All(reals, r => Assert.InRange(r, 0f, 1f));
        // The small excess over 1 allows for float rounding in the length.
        Assert.All(Enumerable.Range(0, 200).Select(_ => RandomUtil.RandomInCircle()), p => Assert.True(p.Length() <= 1.0001f));
        Assert.All(Enumerable.Range(0, 200).Select(_ => RandomUtil.RandomInSphere()), p => Assert.True(p.Length() <= 1.0001f));

        var again = new SystemRandomSource(42);
        RandomUtil.Source = again;
        // A twin source with the same seed predicts the offset, which is then moved up by 3. This
        // holds only while Range makes the first draw on the fresh source.
        Assert.Equal(3 + ((IRandomSource)new SystemRandomSource(42)).NextInt(0, 4), RandomUtil.Range([3, 7]));
    }

    [Fact]
    public void ShuffleFromTheBackSwapsWithDrawnPositions()
    {
        var source = Script(0, 0, 0);
        int[] array = [0, 1, 2];

        RandomUtil.Shuffle(array);

        // Position 2 swaps with 0, giving [2, 1, 0], then position 1 swaps with 0, giving [1, 2,
        // 0]. The last request, 0..1, can only return 0 and changes nothing.
        Assert.Equal([1, 2, 0], array);
        Assert.Equal(["int 0..3", "int 0..2", "int 0..1"], source.Requests);
    }

    [Fact]
    public void EveryShuffleYieldsAPermutation()
    {
        RandomUtil.Source = new SystemRandomSource(3);
        var ints = Enumerable.Range(0, 50).ToArray();
        var reals = Enumerable.Range(0, 50).Select(i => (float)i).ToList();
        var words = Enumerable.Range(0, 50).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        var list = Enumerable.Range(0, 50).ToList();

        RandomUtil.Shuffle(ints);
        RandomUtil.ShuffleList(reals);
        RandomUtil.RandomizeArray(words);
        RandomUtil.RandomizeList(list);

        Assert.Equal(Enumerable.Range(0, 50), ints.Order());
        Assert.Equal(Enumerable.Range(0, 50).Select(i => (float)i), reals.Order());
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i.ToString(CultureInfo.InvariantCulture)).Order(), words.Order());
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        // Sorting alone would also pass for a shuffle that did nothing. The fixed seed keeps this
        // check from failing by chance.
        Assert.NotEqual(Enumerable.Range(0, 50), ints);
    }

    [Fact]
    public void EnumValuesCountOncePerName()
    {
        Script(0, 1, 2);
        // The draw is a position in the list of names, not an enum value, so 0 gives Cherry.
        // Raisin has its own position, which makes the value it shares with Grape come up for two
        // draws out of three.
        Assert.Equal([Fruit.Cherry, Fruit.Grape, Fruit.Grape], [RandomUtil.RandomEnumValue<Fruit>(), RandomUtil.RandomEnumValue<Fruit>(), RandomUtil.RandomEnumValue<Fruit>()]);
    }

    /// <summary>
    /// Halves go toward positive infinity: -1.25 scales to -12.5 and becomes -12, and -0.5 becomes
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2.345f, 2, 2.35f)]
    [InlineData(-1.25f, 1, -1.2f)]
    [InlineData(0.5f, 0, 1f)]
    [InlineData(-0.5f, 0, 0f)]
    public void RoundToRoundsHalfUp(float value, int digits, float expected) =>
        Assert.Equal(expected, RandomUtil.RoundTo(value, digits), 0.0001f);

    /// <summary>
    /// The result lies above -180 and up to 180. From 10 to 350 is 340, less a full turn is -20; a
    /// half turn comes out positive.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(90f, 90f, 0f)]
    public void DeltaAngleIsTheShortestTurn(float a, float b, float expected) =>
        Assert.Equal(expected, RandomUtil.DeltaAngle(a, b), 0.0001f);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(5f, -5f, 4f, 1f)]
    public void MoveTowardsValueStopsAtTheTarget(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, RandomUtil.MoveTowardsValue(current, target, maxDelta));

    [Fact]
    public void NumberHelpers()
    {
        Assert.Equal(3, RandomUtil.CeilToInt(2.01f));
        Assert.Equal(-2, RandomUtil.CeilToInt(-2.9f));
        Assert.Equal(5, RandomUtil.Clamp(9, 0, 5));
        // The C# remainder of -3 by 2 is -1, so a test for 1 would miss negative odd numbers.
        Assert.True(RandomUtil.IsOdd(-3));
        Assert.True(RandomUtil.IsEven(-4));
        Assert.Equal("1.3", RandomUtil.FormatOneDecimal(1.26f));
        Assert.Equal("-0.5", RandomUtil.FormatOneDecimal(-0.5f));
        Assert.Equal(RandomUtil.Pi, RandomUtil.DegToRad(180f));
        Assert.True(RandomUtil.Approximately(1f, 1f + 1e-7f));
        Assert.False(RandomUtil.Approximately(1f, 1.001f));
        // The distance is 5, and at 2.5 per unit of time that takes 2.
        Assert.Equal(2f, RandomUtil.TravelTime(Vector3.Zero, new Vector3(3, 4, 0), 2.5f));
        Assert.Equal(0.5f, RandomUtil.Repeat(2.5f, 1f));
    }

    [Fact]
    public void VectorHelpers()
    {
        var turned = RandomUtil.RotateAround2D(Vector2.Zero, new Vector2(1, 0), 90f);
        Assert.Equal(0f, turned.X, 0.0001f);
        Assert.Equal(1f, turned.Y, 0.0001f);

        // The axis with the larger absolute X or Z wins, and Y is ignored. Ties go to Z, and a Z
        // of zero counts as negative, so the zero vector gives -ZAxis.
        Assert.Equal(-RandomUtil.ZAxis, RandomUtil.SnapToAxisXZ(new Vector3(1, 5, -2)));
        Assert.Equal(RandomUtil.XAxis, RandomUtil.SnapToAxisXZ(new Vector3(3, 0, 1)));
        Assert.Equal(-RandomUtil.ZAxis, RandomUtil.SnapToAxisXZ(Vector3.Zero));
        Assert.Equal(RandomUtil.ZAxis, RandomUtil.SnapToAxisXZ(new Vector3(1, 0, 1)));

        Assert.Equal(new Vector3(3, 0, 0), RandomUtil.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3f));
        Assert.Equal(new Vector3(10, 0, 0), RandomUtil.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 30f));
        // A negative step moves away from the target.
        Assert.Equal(new Vector3(-1, 0, 0), RandomUtil.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), -1f));

        Assert.Equal(new Vector3(0, 2, 0), RandomUtil.ClampToSphere(new Vector3(0, 10, 0), Vector3.Zero, 1f, 2f));
        Assert.Equal(new Vector3(0, 1, 0), RandomUtil.ClampToSphere(new Vector3(0, 1, 0), Vector3.Zero, 1f, 2f));
        // The end point comes before the control point. At 0.5 the weights are 0.25, 0.5 and 0.25,
        // so Y is half of the control point's 2.
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), RandomUtil.QuadraticBezier(Vector3.Zero, new Vector3(1, 0, 1), new Vector3(0.5f, 2f, 0.5f), 0.5f));

        var v = new Vector3(0, 3, 4);
        // Returns the length from before the change and writes the unit vector back through ref. A
        // zero vector stays as it is, where dividing by its length would give NaN.
        Assert.Equal(5f, RandomUtil.Normalize(ref v));
        Assert.Equal(1f, v.Length(), 0.0001f);
        var zero = Vector3.Zero;
        Assert.Equal(0f, RandomUtil.Normalize(ref zero));
        Assert.Equal(Vector3.Zero, zero);
    }

    /// <summary>
    /// Values start at 1 so that a position mistaken for a value would show up, and Raisin repeats
    /// Grape's value to test aliases.
    /// </summary>
    private enum Fruit
    {
        Cherry = 1,
        Grape = 2,
        Raisin = Grape,
    }
}
