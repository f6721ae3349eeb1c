/*
 * Tests the order, removal and error handling of actions registered with TickMgr. An action goes
 * either to the plain list or to a bucket chosen by kind and priority, and one _host.Step() drives
 * the fixed, update and late steps in that order. Actions made by Call write their names to
 * _calls, so the list shows what ran and when. The constructor sets the clock and calls Init
 * before a test adds anything, and Dispose destroys the manager's object while the host still
 * exists.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class TickMgrTests : IDisposable
{
    // one fixed step per frame
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly TickMgr _tick;
    private readonly List<string> _calls = [];

    public TickMgrTests()
    {
        _host.Runtime.Clock.FixedDeltaTime = 0.02f;
        _tick = TickMgr.Instance!;
        _tick.Init();
    }

    public void Dispose()
    {
        if (TickMgr.HasInstance)
        {
            EngineObject.DestroyImmediate(TickMgr.Instance!.SceneObject);
        }

        _host.Dispose();
    }

    [Fact]
    public void The_plain_list_runs_first_then_buckets_from_priority_zero_and_each_step_runs_its_own_kind()
    {
        // Added out of order on purpose, so the result can only come from the kinds and buckets.
        // Priority 15 lands in bucket 9 and was added before the real 9, so it runs first there.
        _tick.Add(Call("update 3"), TickType.TickUpdate, 3);
        _tick.Add(Call("update 0"), TickType.TickUpdate, 0);
        _tick.Add(Call("plain"));
        _tick.Add(Call("update 15"), TickType.TickUpdate, 15);
        _tick.Add(Call("update 9"), TickType.TickUpdate, 9);
        _tick.Add(Call("late"), TickType.LateTick, 5);
        _tick.Add(Call("fixed"), TickType.FixedTick, 0);

        _host.Step();

        // above 9 shares the last bucket, in the order of adding
        Assert.Equal(["fixed", "plain", "update 0", "update 3", "update 15", "update 9", "late"], _calls);
    }

    [Fact]
    public void An_action_added_twice_runs_twice_and_one_remove_takes_one()
    {
        var twice = Call("twice");
        _tick.Add(twice);
        _tick.Add(twice);
        _tick.Add(twice, TickType.LateTick, 2);
        _tick.Add(twice, TickType.LateTick, 2);
        _tick.Remove(twice);
        _tick.Remove(twice, TickType.LateTick, 2);

        _host.Step();

        // Four adds less two removes leave one update run and one late run.
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void An_emptied_bucket_gives_its_list_back_and_the_next_add_takes_a_fresh_one()
    {
        var action = Call("a");
        _tick.Add(action, TickType.FixedTick, 4);
        // Read after the add, which takes a list from the pool. Only the difference is checked,
        // since this static pool may already hold other lists.
        var inactive = ListPool<Action>.CountInactive;
        _tick.Remove(action, TickType.FixedTick, 4);
        Assert.Equal(inactive + 1, ListPool<Action>.CountInactive);

        _tick.Add(action, TickType.FixedTick, 4);
        _host.Step();

        Assert.Equal(["a"], _calls);
    }

    [Fact]
    public void A_throwing_bucket_action_is_logged_every_step_and_the_ones_behind_it_run()
    {
        using var log = new CapturedLog();
        _tick.Add(() => throw new InvalidOperationException("bucket boom"), TickType.TickUpdate, 1);
        _tick.Add(Call("behind"), TickType.TickUpdate, 1);

        _host.Step(2);

        // One line per step shows that a failing action stays registered. It is caught singly, so
        // "behind" runs both times.
        Assert.Equal(2, log.Count(LogKind.Error, "bucket boom"));
        Assert.Equal(["behind", "behind"], _calls);
    }

    [Fact]
    public void A_throwing_plain_action_ends_the_frame_step_but_not_the_late_or_fixed_ones()
    {
        using var log = new CapturedLog();
        _tick.Add(() => throw new InvalidOperationException("plain boom"));
        _tick.Add(Call("plain behind"));
        _tick.Add(Call("update"), TickType.TickUpdate, 0);
        _tick.Add(Call("late"), TickType.LateTick, 0);
        _tick.Add(Call("fixed"), TickType.FixedTick, 0);

        _host.Step();

        // The plain list runs ahead of the buckets in the same step, so its exception also cuts
        // off "update". It is logged as an Exception, whereas a bucket's failure is logged as an
        // Error.
        Assert.Equal(["fixed", "late"], _calls);
        Assert.Equal(1, log.Count(LogKind.Exception, "plain boom"));
    }

    [Fact]
    public void Changes_made_while_actions_run_take_effect_at_the_next_step()
    {
        // Declared before it is assigned so that the lambda can name itself when it removes
        // itself.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            _tick.Remove(self!, TickType.TickUpdate, 0);
            _tick.Add(Call("added"), TickType.TickUpdate, 0);
            _tick.Add(Call("added late"), TickType.LateTick, 0);
        };
        _tick.Add(self, TickType.TickUpdate, 0);
        _tick.Add(Call("behind"), TickType.TickUpdate, 0);

        _host.Step();
        // "added" has to wait because the update step is already under way, but the late step of
        // this frame has not begun and picks up "added late" at once.
        Assert.Equal(["self", "behind", "added late"], _calls);

        _host.Step();
        // self ran only once, so there is one "added" and one "added late" to run now.
        Assert.Equal(["self", "behind", "added late", "behind", "added", "added late"], _calls);
    }

    [Fact]
    public void Unknown_kinds_and_negative_priorities_are_refused_with_a_logged_error()
    {
        using var log = new CapturedLog();
        _tick.Add(Call("bad kind"), (TickType)7, 0);
        _tick.Add(Call("negative"), TickType.TickUpdate, -1);
        // Remove checks the kind as Add does, which makes three refused calls and three error
        // lines.
        _tick.Remove(Call("x"), (TickType)0, 0);

        _host.Step();

        Assert.Empty(_calls);
        Assert.Equal(3, log.Count(LogKind.Error, "[TickMgr]"));
    }

    /// <summary>
    /// Each call captures its own name and gives a delegate that equals no other, so a test that
    /// wants to remove an action has to keep the one it added.
    /// </summary>
    private Action Call(string name) => () => _calls.Add(name);
}
