/*
 * Runs timers and simple timers on a headless clock and compares what fired with what was due.
 * Each test creates its component through the manager held by TimerHost, registers callbacks that
 * mostly append to the shared _fired list, steps frames, then checks the list's content and order.
 * xUnit builds a new instance of the class for each test, so the host and the list start fresh,
 * and Dispose ends the run before the next one.
 */
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Engine.Logging;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Tests.Framework.Timers;

public sealed class TimerTests : IDisposable
{
    /// <summary>
    /// Half a second has an exact binary form, so summed frame times stay exact and can be compared
    /// as text such as "1" or "7".
    /// </summary>
    private readonly TimerHost _t = new(frameSeconds: 0.5f);
    private readonly List<string> _fired = [];

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// These strings only select an arm of the switch in the test below; "loop" falls to its
    /// default arm, which passes -1 and so covers a negative wait too.
    /// </summary>
    public static TheoryData<string> ZeroIntervalTasks => ["once", "repeat 3", "loop"];

    [Theory]
    [MemberData(nameof(ZeroIntervalTasks))]
    public void A_task_waiting_zero_runs_once_inside_the_call_and_is_not_stored(string kind)
    {
        var timer = NewTimer();
        Action<TimerTask> cb = _ => _fired.Add(kind);
        _ = kind switch
        {
            "once" => timer.AddTimer(0f, cb),
            "repeat 3" => timer.AddRepeatTimer(3, 0f, cb),
            _ => timer.AddLoopTimer(-1f, cb),
        };

        // Checked before any step, which proves that the callback ran inside the add call itself.
        // The six steps afterwards cover 3 s without a second firing.
        Assert.Equal([kind], _fired);
        Assert.Equal(0, timer.Count);
        _t.Step(6);
        Assert.Single(_fired);
    }

    [Fact]
    public void A_counted_task_fires_its_count_an_interval_apart_and_leaves_before_its_last_callback()
    {
        var timer = NewTimer();
        var stillListed = new List<bool>();
        var task = timer.AddRepeatTimer(3, 1f, t =>
        {
            _fired.Add(_t.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Asked from inside the callback: the task is still listed for firings 1 and 2 but
            // already gone at the third, because a counted task is removed before its last
            // callback runs.
            stillListed.Add(timer.Contains(t));
        }, "arg");

        _t.StepTo(6f);

        Assert.Equal(["1", "2", "3"], _fired);
        Assert.Equal([true, true, false], stillListed);
        Assert.Equal(0, task.repeatCount);
        Assert.Equal(["arg"], task.args);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_count_of_zero_or_below_other_than_minus_one_never_runs_out(int count)
    {
        var timer = NewTimer();
        timer.AddRepeatTimer(count, 1f, _ => _fired.Add("x"));

        // Ten frames of 0.5 s give five firings of a 1 s task, and the task must still be listed
        // afterwards.
        _t.StepTo(5f);

        Assert.Equal(5, _fired.Count);
        Assert.Equal(1, timer.Count);
    }

    [Fact]
    public void A_long_frame_fires_a_loop_once_and_the_next_firing_counts_from_then()
    {
        var timer = NewTimer();
        timer.AddLoopTimer(1f, _ => _fired.Add(_t.Now.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // One frame now spans five intervals. The loop fires once at 5 and is next due at 5 + 1 =
        // 6, so missed intervals are not made up.
        _t.Host.FrameSeconds = 5f;
        _t.Step();
        _t.Host.FrameSeconds = 0.5f;
        _t.StepTo(8f);

        Assert.Equal(["5", "6", "7", "8"], _fired);
    }

    [Fact]
    public void Tasks_due_in_one_frame_fire_in_the_order_added_and_each_only_once()
    {
        var timer = NewTimer();
        var slow = timer.AddLoopTimer(1f, _ => _fired.Add("slow"));
        timer.AddLoopTimer(0.5f, _ => _fired.Add("fast"));
        timer.AddTimer(slow);

        // At 0.5 s only "fast" is due; at 1 s both are, and "slow" goes first because it was added
        // first.
        _t.Step(2);

        // the second listing of "slow" does not make it fire twice in one step
        Assert.Equal(["fast", "slow", "fast"], _fired);
    }

    [Fact]
    public void Changes_made_by_a_callback_take_effect_at_the_next_step()
    {
        var timer = NewTimer();
        TimerTask? second = null;
        TimerTask? added = null;
        timer.AddTimer(0.5f, _ =>
        {
            _fired.Add("first");
            // The lambda captures the variable, not its value, so it sees the task assigned
            // further down, before the first step.
            timer.RemoveTimer(second);
            added = timer.AddFrameUpdateTimer(_ => _fired.Add("added"));
        });
        second = timer.AddLoopTimer(0.5f, _ => _fired.Add("second"));

        _t.Step();
        // "second" was removed by the callback ahead of it, yet still fires in this step, while
        // "added" has to wait for the next one.
        Assert.Equal(["first", "second"], _fired);

        _t.Step(2);
        // The frame task fires in both steps and the removed loop in neither.
        Assert.Equal(["first", "second", "added", "added"], _fired);
        Assert.False(timer.Contains(second));
        Assert.True(timer.Contains(added));
    }

    [Fact]
    public void A_one_shot_callback_may_add_a_new_task()
    {
        var timer = NewTimer();
        timer.AddTimer(0.5f, _ =>
        {
            _fired.Add("one");
            // Added while the timer is working through its due tasks at 0.5 s, so it falls due at
            // 1.5 s. The final count of 0 shows that both one-shot tasks were dropped.
            timer.AddTimer(1f, _ => _fired.Add("two"));
        });

        _t.StepTo(3f);

        Assert.Equal(["one", "two"], _fired);
        Assert.Equal(0, timer.Count);
    }

    [Fact]
    public void Switching_a_task_on_again_restarts_its_full_interval()
    {
        var timer = NewTimer();
        var task = timer.AddLoopTimer(2f, _ => _fired.Add(_t.Now.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _t.StepTo(1f);
        // Switched off halfway through its 2 s interval. If the elapsed second were kept, the task
        // would fire at 6 after being switched on at 5; a full restart makes it 7.
        task.SetEnabled(false);
        _t.StepTo(5f);
        Assert.Empty(_fired);

        task.SetEnabled(true);
        // A repeated switch-on must not list the task twice, so a single "7" is expected.
        task.SetEnabled(true);
        _t.StepTo(7f);

        Assert.Equal(["7"], _fired);
        Assert.True(timer.Contains(task));
    }

    [Fact]
    public void Dispose_removes_the_task_and_ClearAll_empties_the_timer()
    {
        var timer = NewTimer();
        var task = timer.AddLoopTimer(0.5f, _ => _fired.Add("a"));
        timer.AddFrameUpdateTimer(_ => _fired.Add("frame"));
        // Disposed before the first step, so its callback never gets a turn, while the frame task
        // next to it still fires.
        task.Dispose();
        _t.Step();
        Assert.Equal(["frame"], _fired);

        timer.ClearAll();
        _t.Step();
        Assert.Equal(0, timer.Count);
        Assert.Single(_fired);
    }

    [Fact]
    public void A_throwing_callback_ends_the_step_and_the_tasks_behind_it_fire_next_step()
    {
        var timer = NewTimer();
        // Lets the callback throw only the first time, so a second call would pass quietly.
        var throws = true;
        timer.AddTimer(0.5f, _ =>
        {
            if (throws)
            {
                throws = false;
                throw new InvalidOperationException("boom");
            }
        });
        timer.AddTimer(0.5f, _ => _fired.Add("behind"));
        using var log = new CapturedLog();

        _t.Step();
        // The exception does not leave Step: it ends up in the log, and the task behind stays due
        // and fires one step late.
        Assert.Empty(_fired);
        Assert.Equal(1, log.Count(LogKind.Exception, "boom"));

        _t.Step();
        Assert.Equal(["behind"], _fired);
        Assert.Equal(0, timer.Count);
    }

    [Fact]
    public void A_paused_game_stops_scaled_timers_but_not_unscaled_or_real_ones()
    {
        // All four share the name "t"; the clock is appended to timerName, and that full name is
        // the label each loop writes to the list.
        var scaled = _t.Mgr.CreateTimer("t", TimeSource.Time);
        var unscaled = _t.Mgr.CreateTimer("t", TimeSource.UnscaledTime);
        var real = _t.Mgr.CreateTimer("t", TimeSource.RealtimeSinceStartup);
        var none = _t.Mgr.CreateTimer("t", TimeSource.Null);
        foreach (var timer in new[] { scaled, unscaled, real, none })
        {
            var name = timer.timerName;
            timer.AddLoopTimer(1f, _ => _fired.Add(name));
        }

        scaled.AddFrameUpdateTimer(_ => _fired.Add("frame"));
        none.AddFrameUpdateTimer(_ => _fired.Add("frame without clock"));
        _t.Clock.TimeScale = 0f;

        // Two frames make 1 s of unscaled and real time, enough for one firing each, while scaled
        // time stands at 0. Frame tasks ignore the clock and fire twice, even without one.
        _t.Step(2);

        Assert.Equal(2, _fired.Count(f => f == "frame"));
        Assert.Equal(2, _fired.Count(f => f == "frame without clock"));
        Assert.Equal(1, _fired.Count(f => f == "t_UnscaledTime"));
        Assert.Equal(1, _fired.Count(f => f == "t_RealtimeSinceStartup"));
        Assert.DoesNotContain("t_Time", _fired);
        Assert.DoesNotContain("t_Null", _fired);

        // real time is read at the call: it moves between frames too, unlike the game clocks
        _t.Host.Backend.Clock.Advance(5);
        // With a wait of zero the trigger time is the clock's own reading: 1 s of frames plus the
        // 5 s advance makes 6, while unscaled time still holds the 1 s of the last frame.
        Assert.Equal(6f, real.GetTriggerTime(0f));
        Assert.Equal(1f, unscaled.GetTriggerTime(0f));
    }

    [Fact]
    public void A_simple_timer_keeps_one_entry_per_callback_due_at_the_time_set_last()
    {
        var simple = _t.Mgr.CreateSimpleTimer("s", TimeSource.Time);
        Action cb = () => _fired.Add(_t.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        simple.AddTimer(1f, cb);
        // The callback is the key, so this call replaces the due time of 1 with 2 and does not add
        // an entry. Below, a wait of zero runs at once without being stored, and a null callback
        // is ignored.
        simple.AddTimer(2f, cb);
        simple.AddTimer(0f, () => _fired.Add("at once"));
        simple.AddTimer(1f, null);
        Assert.Equal(["at once"], _fired);
        Assert.Equal(1, simple.Count);

        _t.StepTo(4f);

        Assert.Equal(["at once", "2"], _fired);
        Assert.Equal(0, simple.Count);
    }

    [Fact]
    public void A_simple_timer_callback_may_schedule_itself_and_a_removed_one_does_not_run()
    {
        var simple = _t.Mgr.CreateSimpleTimer("s", TimeSource.Time);
        var runs = 0;
        void Again()
        {
            runs++;
            if (runs < 3)
            {
                // Each conversion of Again gives an equal delegate, so the entry has the same key
                // as the one now firing. The new entry must survive the removal of the fired one
                // for the runs to reach 3.
                simple.AddTimer(1f, Again);
            }
        }

        Action removed = () => _fired.Add("removed");
        simple.AddTimer(1f, Again);
        simple.AddTimer(1f, removed);
        simple.RemoveTimer(removed);

        _t.StepTo(6f);

        Assert.Equal(3, runs);
        Assert.Empty(_fired);
    }

    [Fact]
    public void Simple_timer_callbacks_due_in_one_step_run_in_due_order_also_after_removals()
    {
        var simple = _t.Mgr.CreateSimpleTimer("s", TimeSource.Time);

        // removals free table slots that later entries reuse, so the table's order is not the adding order
        var spare = Enumerable.Range(0, 4).Select(i => (Action)(() => _fired.Add("spare" + i))).ToList();
        spare.ForEach(a => simple.AddTimer(9f, a));
        spare.ForEach(simple.RemoveTimer);
        for (var i = 0; i < 5; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable and all
            // write 5.
            var n = i;
            simple.AddTimer(1f + (0.1f * n), () => _fired.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // Due at the same time as "4" but added later, so it has to come after it. At 1.5 s the
        // entries 1 to 4 and this one are due in a single step.
        simple.AddTimer(1.4f, () => _fired.Add("4b"));

        _t.StepTo(3f);

        Assert.Equal(["0", "1", "2", "3", "4", "4b"], _fired);
    }

    [Fact]
    public void TimerMgr_puts_every_new_component_in_the_group_of_its_kind()
    {
        var a = _t.Mgr.CreateTimer("TurntableModel", TimeSource.Time);
        var b = _t.Mgr.CreateTimer("TurntableModel", TimeSource.Time);
        var h = _t.Mgr.CreateHeavyTimer("x", TimeSource.UnscaledTime);
        var s = _t.Mgr.CreateSimpleTimer("y", TimeSource.RealtimeSinceStartup);

        // Equal names still give separate components; they share only the scene object of their
        // group.
        Assert.NotSame(a, b);
        Assert.Same(a.SceneObject, b.SceneObject);
        Assert.Equal("Timers", a.SceneObject.Name);
        Assert.Equal("HeavyTimers", h.SceneObject.Name);
        Assert.Equal("SimpleTimers", s.SceneObject.Name);
        Assert.Same(_t.Mgr.Transform, a.Transform.Parent);
        Assert.Equal("TurntableModel_Time", a.timerName);
        Assert.Equal(TimeSource.UnscaledTime, h.TimeSource);
    }

    private Timer NewTimer() => _t.Mgr.CreateTimer("test", TimeSource.Time);
}
