/*
 * Checks how the PayPal trial turns configuration, server state and friends into its redeem rule,
 * countdown text and screen page. The constructor registers an InfoModel with the gifts switch on,
 * because the redeem rule reads that switch. Model then builds a configured trial model on a fixed
 * clock, and the tests feed it server state and friends before asking for results. No server is
 * involved, so the expected times can be written as exact offsets from Now.
 */
using FruitMerge.Client.Cashout.PayPalTrial;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Framework.Timers;

namespace FruitMerge.Client.Tests.Cashout.PayPalTrial;

public sealed class PayPalTrialRulesTests : IDisposable
{
    private const int Now = 1_800_000_000;

    private readonly TimerHost _host = new();
    private readonly InfoModel _info = new();

    public PayPalTrialRulesTests()
    {
        // The model is registered under its name before the helper's Init, so that lookups find
        // it. The basic data is set after both Init calls, so they cannot overwrite it.
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, _info);
        _info.Init();
        InfoHelper.Instance.Init();
        _info.GetInfo().basic = new Basic { gifts_switch = true };
    }

    public void Dispose()
    {
        // The module manager is shared between tests, so the registered model is dropped for the
        // next test to register its own.
        ModuleMgr.Instance.DisposeAllModules();
        _host.Dispose();
    }

    private static PayPalTrialModel Model(float onlineHours = 2f, int friends = 3, float thresholdHours = 0.25f)
    {
        // The clock is fixed before any data is applied, because end times are computed from it.
        // The defaults mean 7200 seconds online, 3 friends and a cooling threshold of 900 seconds.
        var model = new PayPalTrialModel { Now = static () => Now };
        model.ApplyConf(new PayPalTrialConf
        {
            ads_cooldown_time = 300,
            ads_daily_limit = 10,
            ads_cooling_time_threshold = thresholdHours,
            ads_reduce_time = 0.5f,
            first_redeem_usd = 5,
            require_friends_count = friends,
            require_online_time = onlineHours,
        });
        return model;
    }

    private static List<SmallRecordB> Friends(int n) => [.. Enumerable.Range(0, n).Select(static i => new SmallRecordB { uid = "f" + i })];

    /// <summary>
    /// Fractions of a second are dropped: 0.0001 hours is 0.36 seconds and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5400)]
    [InlineData(0.25f, 900)]
    [InlineData(2f, 7200)]
    [InlineData(0.0001f, 0)]
    [InlineData(0f, 0)]
    public void Configured_hours_become_whole_seconds(float hours, int seconds) =>
        Assert.Equal(seconds, PayPalTrialModel.HoursToSeconds(hours));

    [Fact]
    public void The_configuration_fills_the_rules()
    {
        var model = Model(onlineHours: 1.5f, thresholdHours: 0.25f);
        Assert.Equal(5400, model.RequireOnlineSeconds);
        Assert.Equal(900, model.CoolingThresholdSeconds);
        Assert.Equal(300, model.AdsCooldownTime);
        Assert.Equal(5.0, model.FirstRedeemUsd);
        Assert.Equal("-0.5H Time", PayPalTrialUI.CutTimeTitle(model.AdsReduceTime));
        Assert.Equal("-1H Time", PayPalTrialUI.CutTimeTitle(1f));
    }

    /// <summary>
    /// The end time is now plus the 7200 required seconds less those already online: 3000 leaves
    /// 4200 to go, and 8000 puts the end 800 in the past. The next video follows the last one by
    /// the 300 second cooldown, so -100 + 300 gives Now + 200.
    /// </summary>
    [Theory]
    [InlineData(3000, Now + 4200, false)]
    [InlineData(7200, Now, true)]
    [InlineData(8000, Now - 800, true)]
    public void The_server_state_sets_when_the_online_time_is_reached(int validOnline, int endTime, bool reached)
    {
        var model = Model();
        model.ApplyInfo(new PayPalTrialInfo { valid_online_time = validOnline, last_ad_time = Now - 100, today_watchad_cnt = 2 });
        Assert.Equal(endTime, model.OnlineEndTime);
        Assert.Equal(reached, model.IsOnlineTimeReached());
        Assert.Equal(Now + 200, model.NextAdTime);
        Assert.Equal(2, model.TodayAdCount);
    }

    [Fact]
    public void A_redeem_needs_the_time_the_friends_and_no_earlier_redeem()
    {
        var model = Model();
        // Before any server state the end time is 0, which lies in the past. The online time
        // therefore counts as reached, and only the friends hold the redeem back.
        Assert.Equal(0, model.OnlineEndTime);
        Assert.True(model.IsOnlineTimeReached());
        Assert.False(model.CanRedeem());
        model.SetFriends(Friends(3));
        Assert.True(model.CanRedeem());
        Assert.True(model.IsFirstRedeemReady());

        // Each new state replaces the earlier one: 100 seconds online leaves 7100 missing, and the
        // next state has the full time but an earlier redeem.
        model.ApplyInfo(new PayPalTrialInfo { valid_online_time = 100 });
        Assert.False(model.CanRedeem());
        model.ApplyInfo(new PayPalTrialInfo { valid_online_time = 7200, is_got = true });
        Assert.False(model.CanRedeem());

        var noFriendsNeeded = Model(friends: 0);
        Assert.True(noFriendsNeeded.CanRedeem());
        // Zero required friends left nothing else in the way, so the switch alone turns the
        // answer, and it is read at each call.
        _info.GetInfo().basic!.gifts_switch = false;
        Assert.False(noFriendsNeeded.CanRedeem());
    }

    /// <summary>
    /// Hours are not wrapped into days, so 360000 seconds reads 100:00:00, and negative values read
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    public void The_online_countdown_reads_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, PayPalTrialUI.FormatCountdown(seconds));

    /// <summary>
    /// At 8000 seconds the time is reached, the friends pick the page and there is no cut button,
    /// hence null. 1000 seconds leaves 6200, so cooldown and the daily limit of 10 videos matter.
    /// 6300 leaves exactly the threshold of 900: the cut is off and a running cooldown no longer
    /// changes the page.
    /// </summary>
    [Theory]
    [InlineData(8000, 3, 0, 0, PayPalTrialUI.RedeemPage, null)]
    [InlineData(8000, 1, 0, 0, PayPalTrialUI.FriendsMissingPage, null)]
    [InlineData(1000, 0, 0, -10, PayPalTrialUI.RunningPage, true)]
    [InlineData(1000, 0, 0, 100, PayPalTrialUI.CooldownPage, false)]
    [InlineData(1000, 0, 10, -10, PayPalTrialUI.RunningPage, false)]
    [InlineData(6300, 0, 0, -10, PayPalTrialUI.RunningPage, false)]
    [InlineData(6300, 0, 0, 100, PayPalTrialUI.RunningPage, false)]
    public void The_screen_state_follows_time_friends_videos_and_cooldown(int validOnline, int friends, int adsToday, int adIn, int page, bool? cutEnabled)
    {
        var model = Model();
        model.ApplyInfo(new PayPalTrialInfo { valid_online_time = validOnline, today_watchad_cnt = adsToday });
        // Set after ApplyInfo, which computes this value from the last video's time and would
        // overwrite it.
        model.NextAdTime = Now + adIn;
        model.SetFriends(Friends(friends));
        Assert.Equal((page, cutEnabled), PayPalTrialUI.ChooseState(model));
    }
}
