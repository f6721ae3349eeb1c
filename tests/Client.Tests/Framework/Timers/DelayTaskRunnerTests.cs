/*
 * Tests chains of steps run by DelayTaskRunner. A step receives a DelayTask and the chain goes on
 * only when that task is run, at once or after a delay; the finish callback comes after the last
 * step. TimerHost moves time by one second per step, so the expected times are whole numbers.
 */
using FruitMerge.Client.Framework.Timers;

namespace FruitMerge.Client.Tests.Framework.Timers;

public sealed class DelayTaskRunnerTests : IDisposable
{
    private readonly TimerHost _t = new(frameSeconds: 1f);
    private readonly List<string> _log = [];
    private readonly List<DelayTask> _held = [];

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Each_step_starts_when_the_one_before_finishes_and_onFinish_runs_after_the_last()
    {
        var runner = new DelayTaskRunner(() => _log.Add("finish"))
            .Add(Hold("one"))
            .Add(false, Hold("skipped"))
            .Add(true, Hold("two"), Hold("not chosen"))
            .Add(Hold("three"));

        Assert.Same(runner, runner.Run());
        Assert.Equal(["one"], _log);

        _held[0].Run();
        Assert.Equal(["one", "two"], _log);
        // The step ends two seconds later, so the first frame changes nothing and the second
        // starts "three".
        _held[1].RunAfter(2f);
        _t.Step();
        Assert.Equal(["one", "two"], _log);
        _t.Step();
        Assert.Equal(["one", "two", "three"], _log);

        _held[2].Run();
        Assert.Equal(["one", "two", "three", "finish"], _log);
    }

    [Fact]
    public void Delayed_steps_wait_on_the_shared_scaled_timer()
    {
        new DelayTaskRunner(() => _log.Add("finish @" + _t.Now))
            .Add(2f, task =>
            {
                _log.Add("delayed @" + _t.Now);
                task.Run();
            })
            .AddDelay(1f)
            .Run();

        _t.StepTo(4f);

        // The action starts at 2 and finishes at once, then the added delay of 1 moves the finish
        // to 3.
        Assert.Equal(["delayed @2", "finish @3"], _log);
    }

    [Fact]
    public void A_delayed_start_asked_again_moves_and_a_stopped_runner_starts_nothing()
    {
        var runner = new DelayTaskRunner().Add(_ => _log.Add("ran @" + _t.Now));
        runner.Run(1f);
        // Replaces the start planned for 1, so the step runs once, at 3.
        runner.Run(3f);
        _t.StepTo(5f);
        Assert.Equal(["ran @3"], _log);

        runner.Stop();
        Assert.Null(runner.Run());
        Assert.Single(_log);
    }

    [Fact]
    public void Stop_does_not_withdraw_a_wait_under_way_but_the_chain_ends_there()
    {
        DelayTask? seen = null;
        var runner = new DelayTaskRunner(() => _log.Add("finish"))
            .Add(1f, task =>
            {
                seen = task;
                _log.Add("delayed");
                task.Run();
            })
            .Add(Hold("next"));
        runner.Run();

        runner.Stop();
        _t.Step(2);

        Assert.Equal(["delayed"], _log);
        // The wait still fires and the action still calls Run, but the task has lost its links, so
        // neither "next" nor "finish" follows.
        Assert.Null(seen!.runner);
        Assert.Null(seen.continuation);
    }

    [Fact]
    public void A_runner_without_steps_does_not_finish()
    {
        new DelayTaskRunner(() => _log.Add("finish")).Run();
        Assert.Empty(_log);
    }

    /// <summary>
    /// Stores the task without running it, so the chain stands still until the test runs the entry
    /// in _held.
    /// </summary>
    private Action<DelayTask> Hold(string name) => task =>
    {
        _log.Add(name);
        _held.Add(task);
    };
}
