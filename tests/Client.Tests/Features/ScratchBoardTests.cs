/*
 * Checks the two halves of a scratch card: how its nine cells are filled, and how much of it
 * counts as wiped. Boards are built by the model for each card under many random seeds and tested
 * against rules that must hold for all of them. The wiping test paints a pixel array by hand and
 * compares the brush's count with the number painted.
 */
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Features;

public sealed class ScratchBoardTests : IDisposable
{
    /// <summary>
    /// Created first and disposed last, because both models are registered through it.
    /// </summary>
    private readonly FeatureFixture _fx = new();
    private readonly CommonActivityModel _activity;
    private readonly ScratchModel _model;

    public ScratchBoardTests()
    {
        _activity = _fx.Register(new CommonActivityModel());
        _model = _fx.Register(new ScratchModel());
    }

    public void Dispose()
    {
        _model.Dispose();
        _activity.Dispose();
        _fx.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_board_holds_the_prize_three_times_the_other_amount_twice_and_each_picture_twice(int card)
    {
        var price = _activity.GetCardPrice(card);
        Assert.Equal([2, 3], _model.GetSymbols().Select(static s => s.id));
        // The layout is random, so the rules are checked over 200 seeds; setting the source from
        // the seed makes a failing board repeatable.
        for (var seed = 0; seed < 200; seed++)
        {
            RandomUtil.Source = new SystemRandomSource(seed);
            var board = _model.CreateBoard(card);
            Assert.Equal(9, board.Length);
            // Nine cells are 3 prize, 2 other amount and 2 each of two pictures. The two amounts
            // must differ by more than the minimum gap, so they can be told apart.
            var cash = board.Where(static c => c.isFloat).Distinct().ToList();
            Assert.Equal(2, cash.Count);
            Assert.True(MathF.Abs(cash[0].number - cash[1].number) > ScratchModel.MinAmountGap);
            Assert.All(cash, c => Assert.InRange(c.number, price * 0.5f, price * 1.1f));
            var prize = Assert.Single(cash, static c => c.isReward);
            // Compared by reference: the three winning cells must be one shared object, not three
            // with equal values.
            Assert.Equal(3, board.Count(c => ReferenceEquals(c, prize)));
            Assert.Equal(2, board.Count(c => c.isFloat && !c.isReward));
            Assert.Equal([2, 2], board.Where(static c => !c.isFloat).GroupBy(static c => c.id).OrderBy(static g => g.Key).Select(static g => g.Count()));
            Assert.DoesNotContain(board, static c => !c.isFloat && c.isReward);
        }
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.5, false)]
    [InlineData(0.95, false)]
    [InlineData(0.96, true)]
    [InlineData(1.0, true)]
    public void Coverage_counts_only_the_central_window_and_passes_past_95_percent(double share, bool done)
    {
        const int w = 90, h = 120;
        var pixels = new Color32[w * h];
        // paint the whole margin: it must never count
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The window leaves out a sixth of the size on each side: 15 of 90 and 20 of 120,
                // so 60 x 80 = 4800 pixels remain.
                var inWindow = x >= 15 && x < w - 15 && y >= 20 && y < h - 20;
                if (!inWindow)
                {
                    pixels[(y * w) + x] = new Color32(255, 255, 255, 255);
                }
            }
        }

        var total = Brush.WindowSize(w, h);
        Assert.Equal(60 * 80, total);
        // A share of 0.95 is 4560 of 4800 pixels and must still fail, as the comparison is strict;
        // 0.96 is 4608 and passes.
        var painted = (int)Math.Round(share * total);
        var left = painted;
        for (var y = 20; y < h - 20 && left > 0; y++)
        {
            for (var x = 15; x < w - 15 && left > 0; x++, left--)
            {
                // Black with an alpha of 1 is the faintest paint there is, and it must count in
                // full.
                pixels[(y * w) + x] = new Color32(0, 0, 0, 1);
            }
        }

        var count = Brush.CountPainted(pixels, w, h);
        Assert.Equal(painted, count);
        Assert.Equal(done, count / (float)total > Brush.DoneShare);
    }
}
