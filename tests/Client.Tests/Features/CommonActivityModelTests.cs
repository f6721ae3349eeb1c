/*
 * Tests the activity's daily step: the shrinking scratch-card stock, the login-day count for the
 * sign-in rows, and the purchase of the pass. The step runs when a ShowScene message arrives or
 * when a test calls RunDailyStep, and it compares the clock and the login days with what
 * PreferencesMgr remembers from the last run. The constructor therefore fixes the clock, the time
 * zone and the random source and clears those preferences before it registers the models. With
 * this in place each stock figure can be worked out by hand.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Features;

public sealed class CommonActivityModelTests : IDisposable
{
    // 10:00 on a fixed day, in UTC so local dates are UTC dates
    private static readonly DateTimeOffset Morning = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    private readonly FeatureFixture _fx = new();
    private readonly LoginModel _login;
    private readonly CommonActivityModel _model;

    public CommonActivityModelTests()
    {
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        SystemClock.Set(Morning);
        // the lowest of every draw: periods of 864 s, stock steps of 1
        RandomUtil.Source = new LowestSource();
        // These values outlive a test, so they are put back to a first start: no stock, no earlier
        // step, no sign-in days and no pass.
        var prefs = PreferencesMgr.Instance;
        prefs.GetScratchesStockCnt().Clear();
        prefs.SetLastDealStockUtcTime(0);
        prefs.GetSignData().Clear();
        prefs.SetActivity_loginDay(0);
        prefs.SetActivity_lastLoginDay(0);
        prefs.SetBuyActivity(0);
        _login = _fx.Register(new LoginModel());
        _model = _fx.Register(new CommonActivityModel());
    }

    public void Dispose()
    {
        _model.Dispose();
        _login.Dispose();
        SystemClock.Reset();
        SystemClock.LocalZone = null!;
        _fx.Dispose();
    }

    private static List<int> Stock => PreferencesMgr.Instance.GetScratchesStockCnt();

    private sealed class LowestSource : IRandomSource
    {
        public int NextInt(int minInclusive, int maxExclusive) => minInclusive;

        public float NextFloat(float minInclusive, float maxInclusive) => minInclusive;

        public float NextValue() => 0f;
    }

    [Theory]
    [InlineData(0, 0, new[] { 59, 100, 100 })]
    [InlineData(2499, 0, new[] { 59, 100, 100 })]
    [InlineData(2500, 1, new[] { 59, 59, 100 })]
    [InlineData(5000, 2, new[] { 59, 59, 59 })]
    public void The_first_start_refills_every_kind_and_decays_those_up_to_the_tier_since_midnight(int people, int tier, int[] stock)
    {
        // A tier begins at its threshold, so 2499 people are tier 0 and 2500 tier 1. Tier 1 decays
        // kinds 0 and 1 from 100 by 41 periods of 1 each, to 59, and leaves kind 2 full at 100.
        _model.PeopleCount = people;
        Assert.Equal([0, 2500, 5000], _model.GetTierThresholds());
        Assert.Equal(tier, _model.GetCurrentTier());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);

        // 36,000 s since midnight are 41 whole periods of 864 s
        Assert.Equal(stock, Stock);
        // The time of the step itself is stored, and the next step of the day counts its periods
        // from there.
        Assert.Equal(Morning.ToUnixTimeSeconds(), PreferencesMgr.Instance.GetLastDealStockUtcTime());
    }

    [Fact]
    public void A_later_step_of_the_same_day_takes_only_the_periods_since_the_last_one()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        Assert.Equal(59, Stock[0]);

        SystemClock.Advance(TimeSpan.FromHours(1));
        _model.RunDailyStep();
        Assert.Equal([55, 100, 100], Stock); // 3,600 s: 4 periods, not 45 counted again from midnight
        Assert.Equal(Morning.AddHours(1).ToUnixTimeSeconds(), PreferencesMgr.Instance.GetLastDealStockUtcTime());

        SystemClock.Advance(TimeSpan.FromDays(1));
        _model.RunDailyStep();
        // The 55 is now 100 - 45 after the refill; it merely equals the 59 - 4 of the step before.
        Assert.Equal([55, 100, 100], Stock); // a new day refills, then 11 hours since midnight take 45 periods
    }

    [Fact]
    public void A_stock_entry_never_goes_below_0_and_no_period_changes_nothing()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        var before = PreferencesMgr.Instance.GetLastDealStockUtcTime();
        // Moves the clock on, so that a step of 0 periods which still stored the time would be
        // noticed.
        SystemClock.Advance(TimeSpan.FromMinutes(5));
        _model.StockStep(0);
        Assert.Equal(before, PreferencesMgr.Instance.GetLastDealStockUtcTime());
        // A thousand periods would take far more than the 59 left, so the entry stops at 0. The
        // other two kinds lie above tier 0 and keep their 100.
        _model.StockStep(1000);
        Assert.Equal([0, 100, 100], Stock);
    }

    [Fact]
    public void A_new_login_day_counts_and_restarts_after_every_sign_row_was_claimed()
    {
        _login.loginDays = 4;
        _model.RunDailyStep();
        // The second run finds login day 4 already stored and does not count again.
        _model.RunDailyStep();
        Assert.Equal(1, PreferencesMgr.Instance.GetActivity_loginDay()); // one count per login day
        Assert.True(CommonActivityModel.CanClaimSign(1));
        Assert.False(CommonActivityModel.CanClaimSign(999));

        // Marks every row of the table as claimed, which is the condition for a restart on the
        // next login day.
        PreferencesMgr.Instance.GetSignData().AddRange(ActivitySignVOModel.Instance.GetVOList().Select(static r => r.id));
        Assert.False(CommonActivityModel.HasClaimableSign());
        _login.loginDays = 5;
        _model.RunDailyStep();
        // The count goes back to 1 instead of on to 2, the new login day 5 is remembered, and the
        // claimed rows are cleared so that they can be claimed again.
        Assert.Equal((1, 5), (PreferencesMgr.Instance.GetActivity_loginDay(), PreferencesMgr.Instance.GetActivity_lastLoginDay()));
        Assert.Empty(PreferencesMgr.Instance.GetSignData());
    }

    [Theory]
    [InlineData("iap_activity_pass_test", true, 1)]
    [InlineData("iap_activity_pass_test", false, 0)]
    [InlineData("some_other_product", true, 0)]
    public void Only_a_shipped_pass_marks_the_activity_bought(string product, bool status, int bought)
    {
        // Two things must hold for the pass to count as bought: the product is an activity pass
        // and the status is true. A failed purchase or another product leaves the 0 from the
        // constructor.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PurchaseSucceed, new PurchaseIAPItem { status = status, IAPItem = new IAPItem { id = product } });
        Assert.Equal(bought, PreferencesMgr.Instance.GetBuyActivity());
    }
}
