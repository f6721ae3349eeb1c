/*
 * Exercises the rules that let an interstitial advert through: the per-account day and show
 * counters in the ctrl, and the account-share draw in the channel manager. The constructor wires a
 * recording channel and a fake account into static slots and fixes the clock and the limits. Tests
 * set up a state by writing the account's Prefs under the ctrl's field constants, and read the
 * outcome from the same Prefs, the callback list, the channel's events and the log. Where an
 * answer travels through queued messages, a host step has to run before it is checked.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class InterstitialTests : IDisposable
{
    /// <summary>
    /// Unix seconds. The value is below 2,147,483,647, so the stamps derived from it still fit the
    /// int that Prefs are given.
    /// </summary>
    private const long Now = 1_700_000_000;

    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    private readonly FakePlatformAccount _account = new();
    private readonly InterstitialCtrl _ctrl = new();
    private readonly List<bool> _results = [];

    public InterstitialTests()
    {
        Channel.Init(_channel);
        PlatformAccount.Current = _account;
        // A share of 100 makes CanShowInterstitial pass, so the draw cannot be what stops an
        // advert unless a test lowers it.
        _account.Account.IDP = 100;
        ChannelMgr.Instance.Init();
        _ctrl.Init();
        _ctrl.ServerNow = static () => Now;
        // The Gates rows sit on both sides of these limits: active days must exceed 1, clicks must
        // stay below 3 and shows below 8, and a show moves the next allowed time 180 seconds
        // ahead.
        _ctrl.UseConfig(new InsterstitialVO { activation = 1, intervalInvalid = 3, insertMax = 8, insertInterval = 180 });
        DesktopChannelAnswers.Interstitial = DesktopAnswer.Success;
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        // TimeMgr and ChannelMgr are singletons that outlive the test instance, so what this test
        // put into them is torn down here.
        Client.Util.TimeMgr.Instance.Dispose();
        ChannelMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    // active days, clicks, shows, the next allowed time relative to now; the refusal logged, or none when it shows
    public static TheoryData<int, int, int, long, string?> Gates => new()
    {
        { 2, 0, 0, 0, null },
        { 2, 0, 0, -50, null },
        { 1, 0, 0, 0, "ActiveDay: 1" },
        { 0, 0, 0, 0, "ActiveDay: 0" },
        { 2, 3, 0, 0, "TodayClickCount: 3" },
        { 2, 2, 7, 0, null },
        { 2, 0, 8, 0, "TodayShowCount: 8" },
        { 2, 0, 0, 1, "timeStampGap: 1" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_gate_passes_and_refuses_as_its_table_says(int activeDay, int clicks, int shows, long nextFromNow, string? refusal)
    {
        _account.Prefs[InterstitialCtrl.ActiveDayField] = activeDay;
        _account.Prefs[InterstitialCtrl.TodayClickCountField] = clicks;
        _account.Prefs[InterstitialCtrl.TodayShowCountField] = shows;
        // The stamp is the next allowed time, not the last show. An offset of 1 is one second too
        // early and refuses with a gap of 1; 0 and -50 pass, so the allowed second itself counts
        // as open.
        _account.Prefs[InterstitialCtrl.TimeStampField] = (int)(Now + nextFromNow);

        _ctrl.ShowInterstitial(_results.Add);
        _host.Step();

        // A pass leaves three traces: the callback gets true, the day's shows go up by one (7
        // becomes 8 in the row just under the limit), and the stamp moves to Now + 180.
        if (refusal is null)
        {
            Assert.Equal([true], _results);
            Assert.Contains("interstitial_ad_show", _channel.Events);
            Assert.Equal(shows + 1, _account.Prefs[InterstitialCtrl.TodayShowCountField]);
            Assert.Equal((int)Now + 180, _account.Prefs[InterstitialCtrl.TimeStampField]);
            return;
        }

        // A gate refusal gives no callback at all, not even false; a caller learns nothing from
        // it, and the warning names the rule that stopped the advert.
        Assert.Empty(_results);
        Assert.Equal(1, _log.Count(LogKind.Warning, "[InterstitialCtrl] ShowInterstitial() return " + refusal));
        Assert.DoesNotContain("interstitial_ad_show", _channel.Events);
    }

    [Fact]
    public void A_subscriber_is_answered_true_at_once_and_sees_no_advert()
    {
        using var iap = new IapBench(_host, _account);
        iap.Ctrl.InitProducts();
        // "vip" is the Subscribe row among the bench's default products, and its expiry lies 3600
        // seconds after the server time set next, so the subscription is still running.
        _account.Account.IAP_items = [new IAPItem { id = "vip", expire_time = (int)Now + 3600 }];
        Client.Util.TimeMgr.Instance.SetServerTime(Now);
        // Opens the day gate, so that the missing advert can come from the subscription alone and
        // not from a refusal.
        Open(2);

        _ctrl.ShowInterstitial(_results.Add);
        _host.Step();

        Assert.Equal([true], _results);
        Assert.DoesNotContain("interstitial_ad_show", _channel.Events);
        // The counter key was not even created: a subscriber's skipped advert does not use up one
        // of the day's shows.
        Assert.False(_account.Prefs.ContainsKey(InterstitialCtrl.TodayShowCountField));
    }

    [Fact]
    public void A_dismissal_the_publisher_sdk_reports_twice_is_counted_once()
    {
        OrvantaSDK.Bridge = new EditorSdkStub();
        OrvantaSDK.InitSDK();
        Open(2);

        // the SDK's listener reports the dismissal to the ctrl and to the channel receiver
        TesselCallbackManager.interstitialAdListener?.dismiss("wheel");
        new InterListener().dismiss(OrvantaSDK.InterstitialPlacement);
        _host.Step();

        // The counter and the log line are both checked, since one warning shows that the close
        // was handled a single time, not twice with the same result.
        Assert.Equal(1, _account.Prefs[InterstitialCtrl.TodayShowCountField]);
        Assert.Equal(1, _log.Count(LogKind.Warning, "[InterstitialCtrl] OnInterstitialClose() "));

        // a close the channel alone reports is counted too
        Channel.GetCallBackApi()!.onInterstitialAdClose(AdPlacementKeys.CloseInterstitial);
        _host.Step();
        // Going from 1 to 2 shows that the suppression ends with the pair of reports and does not
        // swallow a later close.
        Assert.Equal(2, _account.Prefs[InterstitialCtrl.TodayShowCountField]);
    }

    [Fact]
    public void A_new_login_day_clears_the_day_counters_and_counts_the_day()
    {
        _account.Prefs[InterstitialCtrl.ActiveDayField] = 4;
        _account.Prefs[InterstitialCtrl.TodayClickCountField] = 3;
        _account.Prefs[InterstitialCtrl.TodayShowCountField] = 8;

        // No host step follows, so the ctrl has to handle this dispatch before the call returns:
        // day 4 becomes 5, and the 3 clicks and 8 shows go to 0.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginDaysReady, null);

        Assert.Equal((5, 0, 0), (_ctrl.ActiveDay, _ctrl.TodayClickCount, _ctrl.TodayShowCount));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void The_account_share_decides_the_draw_and_no_login_always_passes(double idp, bool shows)
    {
        // IDP acts as a percentage: 0 blocks the draw and 100 lets it pass.
        _account.Account.IDP = idp;
        Assert.Equal(shows, ChannelMgr.Instance.CanShowInterstitial());

        // Without an account the share is not consulted, so even the row with 0 passes. The
        // callback then gets true, but no advert is shown.
        PlatformAccount.Current = null;
        Assert.True(ChannelMgr.Instance.CanShowInterstitial());
        ChannelMgr.Instance.ShowClosePanelInterstitialAd(_results.Add);
        _host.Step();
        Assert.Equal([true], _results);
        Assert.DoesNotContain("interstitial_ad_show", _channel.Events);
    }

    [Fact]
    public void A_draw_above_the_share_or_an_advert_not_loaded_answers_false_at_once()
    {
        // 40 becomes a probability of 0.4. A draw of 0.41 lies above it and answers false, without
        // a host step.
        _account.Account.IDP = 40;
        ChannelMgr.Instance.GateDraw = static () => 0.41f;
        ChannelMgr.Instance.ShowClosePanelInterstitialAd(_results.Add);
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelMgr]CanShowInterstitial probability:0.4 randomSeed:0.41 是否显示插屏False"));

        // A draw equal to the share passes, so the second false is due to the advert not being
        // ready.
        ChannelMgr.Instance.GateDraw = static () => 0.4f;
        _channel.InterstitialReady = false;
        ChannelMgr.Instance.ShowClosePanelInterstitialAd(_results.Add);

        Assert.Equal([false, false], _results);
    }

    /// <summary>
    /// Sets the active days alone; the click, show and time entries stay absent, which the ctrl
    /// treats as no hindrance.
    /// </summary>
    private void Open(int activeDay) => _account.Prefs[InterstitialCtrl.ActiveDayField] = activeDay;
}
