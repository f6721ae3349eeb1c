/*
 * Tests HeavyTimer, which keeps one-shot and repeating timers under names. Time moves in frames of
 * one second through TimerHost, and callbacks write to _fired. An added timer is first pending and
 * becomes active at the next step, and a fired one stays listed until the step after, so many
 * checks depend on the exact number of steps between calls. Breaks, prefix operations and changes
 * made from inside a callback are checked against remaining times worked out from the moment of
 * the add.
 */
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Timers;

public sealed class HeavyTimerTests : IDisposable
{
    private readonly TimerHost _t = new(frameSeconds: 1f);
    private readonly HeavyTimer _heavy;
    private readonly List<string> _fired = [];

    public HeavyTimerTests() => _heavy = _t.Mgr.CreateHeavyTimer("test", TimeSource.Time);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Bad_adds_return_false_and_store_nothing()
    {
        using var log = new CapturedLog();

        // A one-shot with no time to wait runs inside the call, and false means that nothing was
        // stored. Without a usable name the callback doesn't run even at zero wait, and a repeat
        // of zero is refused with an error.
        Assert.False(_heavy.AddTimer("now", 0f, () => _fired.Add("now")));
        Assert.False(_heavy.AddTimer("args", -1f, a => _fired.Add((string)a[0]), "with args"));
        Assert.False(_heavy.AddTimer("", 5f, () => _fired.Add("empty name")));
        Assert.False(_heavy.AddTimer(null, 0f, () => _fired.Add("no name")));
        Assert.False(_heavy.AddRepeatTimer("repeat", 0f, () => _fired.Add("repeat")));

        Assert.Equal(["now", "with args"], _fired);
        Assert.Equal(1, log.Count(LogKind.Error, "[HeavyTimer]Add Repeat Timer Error: Time is Not Greater Than Zero"));
        // Steps on before counting, so that an entry wrongly left pending would have become active
        // or fired.
        _t.Step(3);
        Assert.Equal(0, _heavy.Count);
    }

    [Fact]
    public void A_new_timer_is_pending_until_the_next_step_and_a_fired_one_until_the_step_after()
    {
        Assert.True(_heavy.AddTimer("a", 2f, () => _fired.Add("a")));
        // A pending timer can't be seen or removed by name, so a caller has to let a step pass
        // first.
        Assert.False(_heavy.IsRunning("a"));
        Assert.Equal(0f, _heavy.GetTimerLeft("a"));
        Assert.False(_heavy.RemoveTimer("a"));

        _t.Step();
        Assert.True(_heavy.IsRunning("a"));
        // The wait counts from the add and not from the step that made the timer active: 2 less 1
        // leaves 1.
        Assert.Equal(1f, _heavy.GetTimerLeft("a"));

        _t.Step();
        Assert.Equal(["a"], _fired);
        Assert.True(_heavy.IsRunning("a"));
        Assert.Equal(0f, _heavy.GetTimerLeft("a"));

        _t.Step(3);
        Assert.False(_heavy.IsRunning("a"));
        Assert.Single(_fired);
    }

    [Fact]
    public void The_last_add_under_a_name_wins_and_a_removed_then_added_name_keeps_the_new_entry()
    {
        _heavy.AddTimer("a", 1f, () => _fired.Add("first"));
        _heavy.AddTimer("a", 3f, () => _fired.Add("second"));
        _t.Step();
        Assert.Equal(2f, _heavy.GetTimerLeft("a"));

        Assert.True(_heavy.RemoveTimer("a"));
        _heavy.AddTimer("a", 2f, () => _fired.Add("third"));
        _t.Step();
        // Added at second 1 with a wait of 2, the new entry is due at 3. The pending removal of
        // the old one must not take it along.
        Assert.Equal(1f, _heavy.GetTimerLeft("a"));

        _t.Step(4);
        Assert.Equal(["third"], _fired);
    }

    [Fact]
    public void A_break_and_resume_add_the_break_back_to_the_wait()
    {
        _heavy.AddTimer("ten", 10f, () => _fired.Add(_t.Now.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _t.StepTo(4f);
        _heavy.BreakTimer("ten");
        Assert.Equal(6f, _heavy.GetTimerLeft("ten"));

        _t.Step();
        // The timer is already on a break since 4, so this call must not restart it. Otherwise the
        // resume at 7 would add 2 seconds instead of 3.
        _heavy.BreakTimer("ten");
        _t.Step(2);

        // the break under way is not taken off until it ends
        Assert.Equal(3f, _heavy.GetTimerLeft("ten"));
        Assert.True(_heavy.IsRunning("ten"));
        _heavy.ResumeTimer("ten");
        // The break lasted from 4 to 7, so the due time moves from 10 to 13 and 6 seconds are
        // left. The second resume below finds no break and adds nothing.
        Assert.Equal(6f, _heavy.GetTimerLeft("ten"));
        _heavy.ResumeTimer("ten");

        _t.StepTo(12f);
        Assert.Empty(_fired);
        _t.StepTo(13f);
        Assert.Equal(["13"], _fired);
    }

    [Fact]
    public void A_repeat_timer_restarts_when_it_fires_so_a_late_frame_shifts_the_rest()
    {
        _heavy.AddRepeatTimer("r", 2f, a => _fired.Add(a[0] + "@" + _t.Now), "r");
        _t.StepTo(2f);
        _t.Host.FrameSeconds = 5f;
        _t.Step();
        _t.Host.FrameSeconds = 1f;
        _t.StepTo(9f);

        // After firing at 2 the timer is due at 4, but the long frame jumps to 7. It fires once
        // there, without catching up, and counts 2 seconds from 7 to reach 9.
        Assert.Equal(["r@2", "r@7", "r@9"], _fired);
        Assert.True(_heavy.IsRunning("r"));
    }

    [Fact]
    public void Prefix_operations_reach_every_matching_active_name_and_the_empty_prefix_reaches_all()
    {
        _heavy.AddTimer("shop_a", 5f, () => _fired.Add("shop_a"));
        _heavy.AddTimer("shop_b", 5f, () => _fired.Add("shop_b"));
        _heavy.AddTimer("wheel", 5f, () => _fired.Add("wheel"));
        _t.Step();

        _heavy.BreakTimerWithPrefix("shop_");
        _t.Step(2);
        Assert.Equal(2f, _heavy.GetTimerLeftWithPrefix("wheel"));
        // At second 3 the break is still open, so shop_b shows 5 less 3, just like the running
        // wheel.
        Assert.Equal(2f, _heavy.GetTimerLeft("shop_b"));
        Assert.Equal(0f, _heavy.GetTimerLeftWithPrefix("none"));

        _heavy.ResumeTimerWithPrefix("");
        // The break from 1 to 3 moves the due time from 5 to 7, leaving 4. The wheel was never on
        // a break and stays due at 5.
        Assert.Equal(4f, _heavy.GetTimerLeft("shop_a"));

        _heavy.ClearTimerWithPrefix("shop");
        _t.Step(10);
        Assert.Equal(["wheel"], _fired);
        Assert.Equal(0, _heavy.Count);
    }

    [Fact]
    public void A_callback_may_add_remove_or_clear_without_breaking_the_walk()
    {
        _heavy.AddTimer("a", 1f, () =>
        {
            _fired.Add("a");
            _heavy.AddTimer("a", 1f, () => _fired.Add("a again"));
        });
        _heavy.AddRepeatTimer("b", 1f, () =>
        {
            _fired.Add("b");
            _heavy.ClearAll();
        });
        _heavy.AddTimer("c", 1f, () => _fired.Add("c"));

        _t.Step();

        // whichever order the walk takes, clearing ends it safely and leaves nothing
        Assert.Contains("b", _fired);
        _t.Step(3);
        // If a ran before b, its new timer was still pending and was cleared with the rest; if b
        // ran first, a never got to add it. No check is made on c, since whether it fires depends
        // on the order.
        Assert.DoesNotContain("a again", _fired);
        Assert.Equal(0, _heavy.Count);
    }

    [Fact]
    public void A_throwing_callback_ends_the_walk_and_its_one_shot_is_already_on_its_way_out()
    {
        _heavy.AddTimer("x", 1f, () => throw new InvalidOperationException("boom"));
        _heavy.AddTimer("y", 1f, () => throw new InvalidOperationException("boom"));
        using var log = new CapturedLog();

        _t.Step();
        // The first throw ends the walk, so only one of the two timers fires in this step and the
        // other has to wait for the next.
        Assert.Equal(1, log.Count(LogKind.Exception, "boom"));

        _t.Step();
        Assert.Equal(2, log.Count(LogKind.Exception, "boom"));
        _t.Step(2);
        // Neither one-shot fires again, which needs a timer to be marked for removal before its
        // callback is called.
        Assert.Equal(2, log.Count(LogKind.Exception, "boom"));
        Assert.Equal(0, _heavy.Count);
    }
}
