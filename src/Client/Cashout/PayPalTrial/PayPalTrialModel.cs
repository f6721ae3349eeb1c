/*
 * Holds the trial's configuration and account state and answers from them whether the first
 * cash-out is open. When the scene shows, ApplyConf copies the limits from the login
 * configuration; account information arriving later goes through ApplyInfo, which turns it into
 * end times on the Now clock. ApplyInfo relies on limits ApplyConf has already set, so the
 * configuration must come first. The screen and its ctrl read and write the same properties, and
 * the friend list is replaced as a whole from outside.
 */
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>
/// The PayPal trial's rules and state: one first cash-out once the player was online long enough and enough invited
/// friends joined. All moments are whole seconds of the server-corrected clock.
/// </summary>
public sealed class PayPalTrialModel : BaseModel, IPayPalTrialRedeem
{
    public const int SecondsPerHour = 60 * 60;

    public bool IsGot { get; set; }
    public double FirstRedeemUsd { get; set; }
    public int RequireFriendsCount { get; set; }
    public int RequireOnlineSeconds { get; set; }
    public int ValidOnlineTime { get; set; }
    /// <summary>
    /// A moment on the Now clock, not a duration; the time left is OnlineEndTime - Now().
    /// </summary>
    public int OnlineEndTime { get; set; }
    public int TodayAdCount { get; set; }
    public int NextAdTime { get; set; }
    public int AdsCooldownTime { get; set; }
    public int AdsDailyLimit { get; set; }
    public float AdsReduceTime { get; set; }
    public int CoolingThresholdSeconds { get; set; }
    /// <summary>
    /// Null until a friends reply was stored; FriendCount treats null as 0.
    /// </summary>
    public List<SmallRecordB>? Friends { get; set; }

        /// <summary>The server-corrected clock; tests set their own.</summary>
    public Func<int> Now { get; set; } = static () => (int)TimeMgr.Instance.GetServerSeconds();

    /// <summary>Hours of the configuration as whole seconds, truncated.</summary>
    public static int HoursToSeconds(float hours) => (int)(hours * SecondsPerHour);

    public void ApplyConf(PayPalTrialConf conf)
    {
        AdsCooldownTime = conf.ads_cooldown_time;
        AdsDailyLimit = conf.ads_daily_limit;
        FirstRedeemUsd = conf.first_redeem_usd;
        AdsReduceTime = conf.ads_reduce_time;
        RequireFriendsCount = conf.require_friends_count;
        // The configuration gives hours: 1.5 becomes 5400 seconds.
        RequireOnlineSeconds = HoursToSeconds(conf.require_online_time);
        CoolingThresholdSeconds = HoursToSeconds(conf.ads_cooling_time_threshold);
    }

    public void ApplyInfo(PayPalTrialInfo info)
    {
        var now = Now();
        IsGot = info.is_got;
        // With 7200 seconds required, 1800 already online and now = 10000, the end is 15400, which
        // is 5400 seconds ahead. More credited online time moves the end closer.
        OnlineEndTime = now + RequireOnlineSeconds - info.valid_online_time;
        NextAdTime = info.last_ad_time + AdsCooldownTime;
        TodayAdCount = info.today_watchad_cnt;
        ValidOnlineTime = info.valid_online_time;
    }

    /// <summary>
    /// Without an applied configuration FirstRedeemUsd stays 0 and the trial counts as inactive.
    /// </summary>
    public bool IsActive() => !IsGot && InfoHelper.Instance.IsGiftsSwitchOn() && FirstRedeemUsd > 0;

    /// <summary>
    /// Exactly 0 seconds left already counts as reached.
    /// </summary>
    public bool IsOnlineTimeReached() => OnlineEndTime - Now() <= 0;

    public int OnlineTarget() => 1;

    public int FriendCount() => Friends?.Count ?? 0;

    /// <summary>
    /// The friend limit is inclusive: with 3 required, 3 friends are enough.
    /// </summary>
    public bool CanRedeem() => !IsGot && IsActive() && IsOnlineTimeReached() && FriendCount() >= RequireFriendsCount;

    public bool IsFirstRedeemReady() => CanRedeem();

    /// <summary>
    /// Uses ValidOnlineTime as last reported, so the answer changes with new account information
    /// and not as the clock runs. With a threshold of 1800 and 7200 required, it turns true at 5400
    /// seconds online.
    /// </summary>
    public bool IsNearOnlineEnd() => CoolingThresholdSeconds >= RequireOnlineSeconds - ValidOnlineTime;

    public void SetGot(bool got) => IsGot = got;

    public double GetFirstRedeemUsd() => FirstRedeemUsd;

    public void SetFirstRedeemUsd(double usd) => FirstRedeemUsd = usd;

    public void SetRequireFriendsCount(int count) => RequireFriendsCount = count;

    public float GetAdsReduceTime() => AdsReduceTime;

    public void SetAdsReduceTime(float hours) => AdsReduceTime = hours;

    public List<SmallRecordB>? GetFriends() => Friends;

    public void SetFriends(List<SmallRecordB>? list) => Friends = list;

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, OnGameStart);

    protected override void RemoveListener() => CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, OnGameStart);

    private void OnGameStart(object? payload)
    {
        // Without a trial section the earlier values stay untouched.
        if (InfoHelper.Instance.GetLoginConf()?.paypal_trial is not { } conf)
        {
            return;
        }

        LogUtil.Log("[" + nameof(PayPalTrialModel) + "] OnGameStart() conf:" + JsonUtil.ToJson(conf));
        ApplyConf(conf);
    }
}
