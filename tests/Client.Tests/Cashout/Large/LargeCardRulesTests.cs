/*
 * Checks the large cards' lock text, stored waits, drawn times and remaining time on plain
 * numbers, calling LargeCardRules directly without starting a game.
 */
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Cashout.Large;

/// <summary>The large cards' arithmetic outside a run: no channel, so a release build's rules.</summary>
public sealed class LargeCardRulesTests
{
    /// <summary>
    /// The missing days are the required day less the login days: 7 - 5 gives 2 days, 3 - 2 gives
    /// tomorrow, and zero or less gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "Unlock tomorrow")]
    [InlineData(3, 0, "Unlock after 3 days")]
    [InlineData(7, 5, "Unlock after 2 days")]
    [InlineData(3, 3, "")]
    [InlineData(3, 9, "")]
    [InlineData(0, 0, "")]
    public void The_lock_text_counts_the_login_days_still_missing(int isDay, int loginDays, string text) =>
        Assert.Equal(text, LargeCardRules.LockText(isDay, loginDays));

    /// <summary>
    /// Waits are cut down to full hours of 3600 seconds: 10799 holds two and becomes 7200, while
    /// 3599 holds none and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7200, 7200)]
    [InlineData(10799, 7200)]
    [InlineData(3599, 0)]
    [InlineData(86400, 86400)]
    public void A_release_build_stores_whole_hours(int drawn, int stored) =>
        Assert.Equal(stored, LargeCardRules.StoredWait(drawn));

    [Fact]
    public void A_range_draw_stays_inside_it_and_a_fixed_time_is_itself()
    {
        var range = new CardStatusVO { id = 1, Time = [7200, 10800] };
        // The draw is random, so it is repeated; the upper end is exclusive, making 10799 the
        // highest value allowed.
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(LargeCardRules.DrawSeconds(range), 7200, 10799);
        }

        Assert.Equal(600, LargeCardRules.DrawSeconds(new CardStatusVO { id = 2, Time = [600] }));
    }

    [Fact]
    public void A_status_row_without_time_or_with_an_empty_range_is_logged_and_gives_no_crash()
    {
        // Captures the log before the calls. An empty list gives 0, the range 500 to 500 gives its
        // start, and each logs one error.
        using var log = new CapturedLog();
        Assert.Equal(0, LargeCardRules.DrawSeconds(new CardStatusVO { id = 3, Time = [] }));
        Assert.Equal(500, LargeCardRules.DrawSeconds(new CardStatusVO { id = 4, Time = [500, 500] }));
        Assert.Equal(2, log.Count(LogKind.Error));
    }

    /// <summary>
    /// The result is start plus wait less now: 1000 + 60 - 1030 leaves 30, and later times stop at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 60, 1030, 30)]
    [InlineData(1000, 60, 1060, 0)]
    [InlineData(1000, 60, 99999, 0)]
    public void The_remaining_time_never_goes_below_zero(long start, int wait, long now, int remain) =>
        Assert.Equal(remain, LargeCardRules.RemainTime(start, wait, now));
}
