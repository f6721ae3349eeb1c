/*
 * Tests ThreadMgr in both directions: RunMainThread brings actions to the thread that steps the
 * host, and RunAsyncThread sends jobs to background threads, with no more than MaxRunningJobs at
 * once. Queued main thread actions wait until the test calls _host.Step(), so a test can look at
 * the state before and after. The job counts are static and outlive a test, so the job tests wait
 * for RunningJobCount to fall to 0 before they end. Background jobs report through events,
 * interlocked counters and a lock.
 */
using FruitMerge.Client.Framework.Threading;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework.Threading;

public sealed class ThreadMgrTests : IDisposable
{
    /// <summary>
    /// Upper limit for the waits on other threads, so a lost job fails the test instead of hanging
    /// the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// A quarter of a second has an exact float value, so two frames add up to exactly 0.5.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);
    private readonly CapturedLog _log = new();
    private readonly List<string> _calls = [];

    static ThreadMgrTests()
    {
        // eight blocked jobs should not wait for the pool to grow
        ThreadPool.GetMinThreads(out var workers, out var io);
        // This setting holds for the whole process, so Math.Max only raises it and leaves a higher
        // value as it is.
        ThreadPool.SetMinThreads(Math.Max(workers, 16), io);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Actions_from_a_worker_run_on_the_main_thread_at_the_next_step_in_call_order_and_their_own_a_step_later()
    {
        var mgr = ThreadMgr.Instance!;
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The loop variable is shared by the lambdas made in it, and they run after the
                // loop has ended. Without this copy each would read 3.
                var n = i;
                mgr.RunMainThread(() =>
                {
                    _calls.Add($"a{n}");
                    threads.Add(Environment.CurrentManagedThreadId);
                    if (n == 0)
                    {
                        // Queued while the batch is running, so it belongs to the next step and
                        // not to this one.
                        mgr.RunMainThread(() => _calls.Add("inner"));
                    }
                });
            }
        });
        worker.Start();
        // Joining first makes sure that the three actions are queued before the step, which then
        // has to run them together.
        Assert.True(worker.Join(Bound));
        Assert.Empty(_calls);

        _host.Step();
        Assert.Equal(["a0", "a1", "a2"], _calls);
        Assert.All(threads, t => Assert.Equal(main, t));

        _host.Step();
        Assert.Equal(["a0", "a1", "a2", "inner"], _calls);
    }

    [Fact]
    public void A_delayed_action_waits_for_scaled_game_time_and_not_while_time_stands_still()
    {
        var mgr = ThreadMgr.Instance!;
        mgr.RunMainThread(0.5f, () => _calls.Add("half"));
        mgr.RunMainThread(-1f, () => _calls.Add("negative"));

        // After this frame "half" has waited 0.25 of its 0.5 seconds. The negative delay counts as
        // already due.
        _host.Step();
        Assert.Equal(["negative"], _calls);

        Time.TimeScale = 0f;
        // With a time scale of 0 these four frames add nothing to the wait, although unscaled they
        // would make a full second.
        _host.Step(4);
        Assert.Equal(["negative"], _calls);

        Time.TimeScale = 1f;
        _host.Step();
        Assert.Equal(["negative", "half"], _calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_throwing_main_thread_action_is_logged_and_the_rest_of_its_batch_still_runs(float delay)
    {
        var mgr = ThreadMgr.Instance!;
        mgr.RunMainThread(delay, () => _calls.Add("a0"));
        mgr.RunMainThread(delay, () => throw new InvalidOperationException("boom"));
        mgr.RunMainThread(delay, () => _calls.Add("a2"));

        _host.Step();
        // A second step would show an action that runs twice or a failed one that is tried again.
        _host.Step();

        Assert.Equal(["a0", "a2"], _calls);
        Assert.Equal(1, _log.Count(LogKind.Error, "[ThreadMgr]main thread action failed"));
    }

    [Fact]
    public void Jobs_past_the_limit_wait_in_call_order_for_a_free_place_and_the_caller_goes_on()
    {
        // One gate per job lets the test end a single job and so free exactly one place.
        var gates = Enumerable.Range(0, ThreadMgr.MaxRunningJobs).Select(_ => new ManualResetEventSlim()).ToArray();
        using var allRunning = new CountdownEvent(ThreadMgr.MaxRunningJobs);
        using var lateRan = new CountdownEvent(2);
        var late = new List<string>();
        var finished = 0;
        var finishedWhenNinthRan = -1;
        var running = 0;
        var mostRunning = 0;

        void Enter()
        {
            var now = Interlocked.Increment(ref running);
            // Raises the recorded maximum without a lock. If now is 5 and seen is 3 but another
            // thread has just stored 4, the exchange fails, 4 is read and the loop tries again; a
            // stored 6 would end it.
            for (var seen = Volatile.Read(ref mostRunning); now > seen; seen = Volatile.Read(ref mostRunning))
            {
                Interlocked.CompareExchange(ref mostRunning, now, seen);
            }
        }

        try
        {
            foreach (var gate in gates)
            {
                ThreadMgr.RunAsyncThread(() =>
                {
                    Enter();
                    allRunning.Signal();
                    gate.Wait(Bound);
                    // Both counters change before the job returns and gives up its place, so the
                    // job that follows can't push running over the limit and already sees this one
                    // as finished.
                    Interlocked.Decrement(ref running);
                    Interlocked.Increment(ref finished);
                });
            }

            // The late jobs must not be handed over until the places are really taken, or they
            // would start at once.
            Assert.True(allRunning.Wait(Bound));
            foreach (var name in new[] { "ninth", "tenth" })
            {
                ThreadMgr.RunAsyncThread(() =>
                {
                    Enter();
                    lock (late)
                    {
                        late.Add(name);
                    }

                    if (name == "ninth")
                    {
                        finishedWhenNinthRan = Volatile.Read(ref finished);
                    }

                    Interlocked.Decrement(ref running);
                    lateRan.Signal();
                });
            }

            // both calls came back while every place was taken: nothing has ended and nothing late has run
            Assert.Equal(0, Volatile.Read(ref finished));
            Assert.Equal(2, ThreadMgr.WaitingJobCount);
            Assert.Equal(ThreadMgr.MaxRunningJobs, ThreadMgr.RunningJobCount);

            // Only one place opens, so the ninth and tenth jobs must use it one after the other,
            // which makes their order and the finished count of 1 certain.
            gates[3].Set();
            Assert.True(lateRan.Wait(Bound));
            Assert.Equal(["ninth", "tenth"], late);
            Assert.Equal(1, finishedWhenNinthRan);
        }
        finally
        {
            // Opens the gates even when an assertion failed, so blocked jobs don't keep their
            // places into the next test.
            foreach (var gate in gates)
            {
                gate.Set();
            }
        }

        // A job signals from inside its body, shortly before its place is given back, so the count
        // has to be waited for.
        Assert.True(SpinWait.SpinUntil(() => ThreadMgr.RunningJobCount == 0, Bound));
        Assert.Equal(ThreadMgr.MaxRunningJobs, mostRunning);
        Assert.Equal(0, ThreadMgr.WaitingJobCount);
        foreach (var gate in gates)
        {
            // Comes after the running count has reached 0, because a job might otherwise still be
            // waiting on its gate.
            gate.Dispose();
        }
    }

    [Fact]
    public void A_throwing_job_frees_its_place_and_is_logged()
    {
        // Fills the limit with failing jobs. If a throw kept its place, the job started below
        // would never run.
        for (var i = 0; i < ThreadMgr.MaxRunningJobs; i++)
        {
            var n = i;
            ThreadMgr.RunAsyncThread(() => throw new InvalidOperationException($"job {n}"));
        }

        using var ninthRan = new ManualResetEventSlim();
        // Called from a separate thread so that a blocking RunAsyncThread fails the timed waits
        // and doesn't freeze the test; as a background thread it can't keep the process alive
        // either.
        var caller = new Thread(() => ThreadMgr.RunAsyncThread(ninthRan.Set)) { IsBackground = true };
        caller.Start();

        Assert.True(ninthRan.Wait(Bound));
        Assert.True(caller.Join(Bound));
        Assert.True(SpinWait.SpinUntil(() => ThreadMgr.RunningJobCount == 0, Bound));
        Assert.Equal(ThreadMgr.MaxRunningJobs, _log.Count(LogKind.Error, "[ThreadMgr]RunAsyncThread job failed"));
    }
}
