/*
 * Checks what a session carries over a pause, a return and a restart: the time spent away, the
 * cached login and the counted user events. Record is an in-memory player record that tests place
 * in LoginSeams.Record. Much of the state is static, such as ProjectConst, UserSessionCtrl and
 * SystemClock, so each test makes a LoginRun first and sets the switches it needs after that.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Tests.Net.Login;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Net.Session;

public sealed class SessionTests
{
    /// <summary>
    /// Keeps everything in memory and counts flushes and timer saves, so a test can see that a save
    /// was asked for. HasRecord is constantly true, so the case of a player without a record is not
    /// reached with it.
    /// </summary>
    internal sealed class Record : IPlayerRecordAccess
    {
        public bool HasRecord => true;

        public long OfflineTimestamp { get; set; }

        public long LastOnlineTimestamp { get; set; }

        public Dictionary<string, int> ModuleControlDict { get; } = [];

        public int Flushes { get; private set; }

        public void SaveModuleControlDict()
        {
        }

        public void Flush() => Flushes++;

        public Dictionary<string, FruitMerge.Client.Data.NetTimerData> NetTimers { get; } = [];

        public int TimerSaves { get; private set; }

        public void SaveNetTimers() => TimerSaves++;
    }

    [Fact]
    public void A_pause_at_1000_and_a_return_at_1090_reports_90_seconds_once()
    {
        using var run = new LoginRun();
        var record = new Record();
        LoginSeams.Record = record;
        var reported = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflineTimeElapsed, reported.Add);
        try
        {
            // Server time is the clock less ServerOffset, so adding the offset here makes the
            // stamp come out as exactly 1000.
            SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(1000 + TimeMgr.Instance.ServerOffset));
            OfflineTimeCtrl.StampOffline();
            Assert.Equal(1000, record.OfflineTimestamp);
            Assert.Equal(1, record.Flushes);

            SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(1090 + TimeMgr.Instance.ServerOffset));
            OfflineTimeCtrl.ReportOffline();
            // The first report clears the stamp to 0, so this second call finds nothing to report
            // and the listener is called only once, with 1090 - 1000 = 90.
            OfflineTimeCtrl.ReportOffline();
        }
        finally
        {
            // The clock is shared by the whole process. Without this reset, a failed check above
            // would leave later tests at a fixed time.
            SystemClock.Reset();
        }

        Assert.Equal([(object?)90L], reported);
        Assert.Equal(0, record.OfflineTimestamp);
    }

    [Fact]
    public void With_the_switch_on_a_later_start_logs_in_from_the_caches()
    {
        // Both runs use this folder, which is how the second finds what the first cached. Each run
        // is disposed before the finally block deletes the folder.
        var folder = FruitMerge.Client.Tests.App.AppRun.NewDataFolder();
        try
        {
            using (var online = new LoginRun(folder))
            {
                ProjectConst.WeakNetworkPlay = true;
                online.Login.SendLogin(false);
                var reply = LoginRun.Reply();
                reply.data!.conf = new FruitMerge.Client.Net.Protocol.Conf();
                reply.data.conf_hash = "c1";
                online.Login.OnLoginReply(reply);
                Assert.True(WeakNetworkCtrl.Instance!.CheckCanPlayOffline());
            }

            using var offline = new LoginRun(folder);
            // The switch is set again for the second run, which receives no login reply and has
            // only the caches to work from.
            ProjectConst.WeakNetworkPlay = true;
            offline.Listen(CtrlMsg.WeakNetworkLogin, CtrlMsg.LoginSuccess);
            offline.Login.LoginLocal();

            // LoginSuccess is listened for as well, so this also proves that an offline login does
            // not announce itself as a normal one.
            Assert.Equal([(CtrlMsg.WeakNetworkLogin, (object?)null)], offline.Ctrl);
            Assert.Equal("u-1001", offline.Login.Model!.data!.uid);
        }
        finally
        {
            FruitMerge.Client.Tests.App.AppRun.DeleteFolder(folder);
        }
    }

    [Fact]
    public void With_the_switch_off_nothing_is_cached_and_no_offline_login_is_offered()
    {
        using var run = new LoginRun();
        run.Login.SendLogin(false);
        run.Login.OnLoginReply(LoginRun.Reply());
        var weak = WeakNetworkCtrl.Instance!;
        // The login itself went through as usual. The switch was not turned on, so the reply must
        // leave no cache that a later start could use.
        Assert.False(weak.CanPlayOffline());
        Assert.False(weak.CheckCanPlayOffline());
        Assert.Null(weak.LoadCachedLogin());
        Assert.False(LoginLocalCache.HasLoginMsg());
    }

    [Fact]
    public void On_the_server_route_events_counted_offline_are_kept_at_a_pause()
    {
        using var run = new LoginRun();
        // With this off, events are counted in the client instead of being passed to the SDK one
        // by one.
        UserSessionCtrl.sendToSdk = false;
        for (var i = 0; i < 3; i++)
        {
            UserSessionCtrl.LogUserEvent("x");
        }

        // The pause is what writes the counts to the preferences: three calls for "x" become the
        // single entry x = 3.
        AppDispatcher.Instance.Dispatch(AppMsg.AppPause, null);

        Assert.Equal(new Dictionary<string, int> { ["x"] = 3 }, PrefsUtil.ReadObject<Dictionary<string, int>>(UserSessionCtrl.EventsKey));
        Assert.False(PrefsUtil.HasKey(UserSessionCtrl.StatusKey));
    }

    [Fact]
    public void On_the_default_route_each_event_goes_to_the_sdk_and_nothing_is_kept()
    {
        using var run = new LoginRun();
        UserSessionCtrl.LogUserEvent("x");
        UserSessionCtrl.LogUserEvent("x");
        AppDispatcher.Instance.Dispatch(AppMsg.AppPause, null);

        // Two calls must give two lines with times:1, not one line with a total of 2, so events
        // are not gathered on this route.
        Assert.Equal(2, run.Run.Log.Lines.Count(l => l.Message.Contains("logUserEvent e:x times:1", StringComparison.Ordinal)));
        Assert.Empty(UserSessionCtrl.Events);
        Assert.False(PrefsUtil.HasKey(UserSessionCtrl.EventsKey));
    }
}
