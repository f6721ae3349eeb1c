/*
 * Checks which timers are left to the server and which run in the client, and how stored and
 * changed timers behave. Sync builds the server's timer list, which the tests dispatch and then
 * step the host to deliver to NetTimerCtrl. Each test makes its LoginRun first, since Ctrl looks
 * the controller up in ModuleMgr.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Tests.Net.Login;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Session;

public sealed class NetTimerTests
{
    /// <summary>
    /// The numbers in the tests rest on these two bounds: a net timer needs at least 60 seconds,
    /// and at most 30 are allowed.
    /// </summary>
    private static S2C_timer_sync Sync(params TimerData[] timers) =>
        new() { data = new S2C_timer_sync_data { min_timeout = 60, max_count = 30, timers = [.. timers] } };

    private static NetTimerCtrl Ctrl() => (NetTimerCtrl)ModuleMgr.Instance.GetCtrl(CtrlNames.NetTimerCtrl)!;

    /// <summary>
    /// Only the third row meets all three conditions and becomes a net timer. The second lacks the
    /// sync, the fourth is one second short, the fifth does not run offline despite its 600
    /// seconds, and the first fails on both length and sync.
    /// </summary>
    [Theory]
    [InlineData(59, true, false, true)]
    [InlineData(60, true, false, true)]
    [InlineData(60, true, true, false)]
    [InlineData(59, true, true, true)]
    [InlineData(600, false, true, true)]
    public void A_timer_is_net_only_when_it_runs_offline_the_set_is_synced_and_it_is_long_enough(int timeout, bool outlineRun, bool synced, bool local)
    {
        using var run = new LoginRun();
        var ctrl = Ctrl();
        if (synced)
        {
            WSNetDispatcher.Instance!.Dispatch(Sync());
            run.Run.Host.Step(2);
            Assert.True(ctrl.IsSynced);
        }

        var timer = ctrl.AddTimer(timeout, new TimerCallBackData { tag = "t" }, outlineRun)!;
        Assert.Equal(local, timer.isLocal);
        Assert.Same(timer, ctrl.GetTimer(timer.id));
    }

    [Fact]
    public void The_thirty_first_long_timer_is_local()
    {
        using var run = new LoginRun();
        var ctrl = Ctrl();
        // Timers n0 to n29 use up the maximum of 30. The next one is long enough, runs offline and
        // comes after the sync, so only the full list can make it local.
        WSNetDispatcher.Instance!.Dispatch(Sync([.. Enumerable.Range(0, 30).Select(i => new TimerData { id = "n" + i, timeout = 600 })]));
        run.Run.Host.Step(2);
        Assert.True(ctrl.AddTimer(600, null, true)!.isLocal);
    }

    [Fact]
    public void A_stored_offline_timer_that_ran_out_while_closed_completes_on_the_first_tick()
    {
        using var run = new LoginRun();
        var record = new SessionTests.Record();
        // Started at 1000 with a timeout of 100, this timer was due at 1100, and the server time
        // set below is 1150. Its tag "done" is the name under which the completion is dispatched.
        record.NetTimers["old"] = new NetTimerData { id = "old", isLocal = true, outlineRun = true, timeout = 100, startTimeStamp = 1000, data = new TimerCallBackData { tag = "done" } };
        LoginSeams.Record = record;
        TimeMgr.Instance.SetServerTime(1150);
        var completed = new List<object?>();
        NetTimerDispatcher.Instance.AddListener("done", completed.Add);
        var ctrl = Ctrl();
        // The record must be in place before this call, which takes the stored timers from it. The
        // tick then finds the timer overdue, reports it once and removes it.
        ctrl.LoadStoredTimers();
        ctrl.OnTick();

        Assert.Single(completed);
        Assert.Null(ctrl.GetTimer("old"));
    }

    [Fact]
    public void Shortening_a_net_timer_below_the_minimum_moves_it_to_the_client()
    {
        using var run = new LoginRun();
        var ctrl = Ctrl();
        WSNetDispatcher.Instance!.Dispatch(Sync(new TimerData { id = "n1", timeout = 600, elapsed = 10 }));
        run.Run.Host.Step(2);
        // The second argument is a change, not a new value: 600 - 560 = 40, which is under the
        // minimum of 60. The 10 seconds already elapsed are not taken off the timeout.
        Assert.True(ctrl.ChangeTimeout("n1", -560));
        var timer = ctrl.GetTimer("n1")!;
        Assert.True(timer.isLocal);
        Assert.Equal(40, timer.timeout);
        Assert.Contains("n1", ctrl.Model!.localTimers.Keys);
        // The move also has to remove the timer on the server's side; the log line of that delete
        // message is what is checked.
        Assert.Contains(run.Run.Log.Lines, l => l.Message == "[NetTimerCtrl]SendProto_TimeDel");
    }
}
