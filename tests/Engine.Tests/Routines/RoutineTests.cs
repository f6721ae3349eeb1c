/*
 * Checks when routines resume and what ends them. A test starts iterator bodies on a component,
 * steps the headless host a known number of frames, and compares frame numbers or logged words
 * with the expected ones. The first piece of a body runs inside StartRoutine itself, before any
 * step, so counts include that run. Bodies are local functions that write to variables of their
 * test, which is how progress is seen from outside.
 */
using System.Collections;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Host _owner;

    public RoutineTests()
    {
        _owner = new SceneObject("owner").AddComponent<Host>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Half_a_second_resumes_at_frame_30()
    {
        // Stays -1 if the body never gets past its wait, which no real frame number equals.
        var resumedAt = -1;
        _owner.StartRoutine(Body());
        _host.Step(120);
        // At 60 frames a second, 0.5 s is 30 frames, counted from frame 0 where the routine
        // started. The 120 steps leave ample room for a late resume to show as a wrong number.
        Assert.Equal(30, resumedAt);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.5f);
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Scaled_wait_never_resumes_while_time_stands_still_but_real_time_does()
    {
        // With a scale of 0 the game clock stands still, so the scaled wait can't run out, while
        // the real-time one still ends after 30 frames.
        _host.Runtime.Clock.TimeScale = 0f;
        var scaled = false;
        var real = -1;
        _owner.StartRoutine(Scaled());
        _owner.StartRoutine(Real());
        _host.Step(120);
        Assert.False(scaled);
        Assert.Equal(30, real);

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            scaled = true;
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            real = Time.FrameCount;
        }
    }

    [Fact]
    public void First_piece_runs_at_once_and_a_bare_yield_waits_for_the_next_frame()
    {
        var steps = new List<int>();
        _owner.StartRoutine(Body());
        // Checked before any step: the 0 was added during the StartRoutine call.
        Assert.Equal([0], steps);
        _host.Step(3);
        Assert.Equal([0, 1, 2], steps);

        IEnumerator Body()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Waits_resume_at_their_point_of_the_frame()
    {
        var order = new List<string>();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Order = order;
        // One frame is run and its entries cleared first, so the list holds only the two frames
        // that follow.
        _host.Step();
        order.Clear();
        // Started before the fixed one but expected to resume after it, so the result shows the
        // point of the frame and not the order of starting.
        _owner.StartRoutine(EndOfFrame());
        _owner.StartRoutine(Fixed());
        _host.Step(2);

        // two frames of 1/60 s hold one fixed step of 0.02 s, due at the start of the first
        Assert.Equal(["fixed", "update", "late", "end-of-frame", "update", "late"], order);

        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add("end-of-frame");
        }

        IEnumerator Fixed()
        {
            yield return WaitForFixedStep.Instance;
            order.Add("fixed");
        }
    }

    [Fact]
    public void Conditions_operations_tasks_and_nested_bodies()
    {
        var flag = false;
        var op = new TestOperation();
        var tcs = new TaskCompletionSource();
        var log = new List<string>();
        // Started before Outer because Outer waits on this handle at its end. It finishes by
        // itself once the operation is done.
        var inner = _owner.StartRoutine(Inner());
        _owner.StartRoutine(Outer());

        _host.Step(2);
        Assert.Equal(["nested-start"], log);
        // One step is enough for three things: the condition is met, the nested body ends, and
        // Outer carries on in the same frame and logs "until".
        flag = true;
        _host.Step();
        Assert.Equal(["nested-start", "nested-end", "until"], log);
        // The operation and the task are completed one at a time with a step after each, so each
        // word can be tied to its own wait.
        op.Done();
        _host.Step();
        tcs.SetResult();
        _host.Step();
        Assert.Equal(["nested-start", "nested-end", "until", "op", "task"], log);

        // the inner routine ended already, but a wait is never met in the frame it began
        _host.Step();
        Assert.Equal(["nested-start", "nested-end", "until", "op", "task", "other"], log);

        IEnumerator Nested()
        {
            log.Add("nested-start");
            yield return new WaitUntil(() => flag);
            log.Add("nested-end");
        }

        IEnumerator Inner()
        {
            yield return new WaitWhile(() => !op.IsDone);
        }

        IEnumerator Outer()
        {
            yield return Nested();
            log.Add("until");
            yield return op;
            log.Add("op");
            yield return tcs.Task;
            log.Add("task");
            yield return inner;
            log.Add("other");
        }
    }

    [Fact]
    public void Stopped_by_handle_with_host_or_when_the_object_goes_inactive()
    {
        // Each slot counts one run at the start and one in the first step, hence 2. The five later
        // steps must add nothing, whichever of the three ways ended the routine.
        var ticks = new int[3];
        var byHandle = _owner.StartRoutine(Count(0));
        var other = new SceneObject("other").AddComponent<Host>();
        other.StartRoutine(Count(1));
        var third = new SceneObject("third").AddComponent<Host>();
        third.StartRoutine(Count(2));
        _host.Step();
        byHandle.Stop();
        EngineObject.Destroy(other.SceneObject);
        third.SceneObject.SetActive(false);
        _host.Step(5);

        Assert.Equal([2, 2, 2], ticks);
        Assert.True(byHandle.IsDone);

        IEnumerator Count(int slot)
        {
            while (true)
            {
                ticks[slot]++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_alone()
    {
        using var log = new LogCapture();
        var survivor = 0;
        var failing = _owner.StartRoutine(Failing());
        _owner.StartRoutine(Survivor());
        _host.Step(3);

        Assert.True(failing.IsDone);
        Assert.True(log.Has(LogKind.Exception, "broken"));
        // One run at the start and three in the steps. The exception is thrown during a step, so
        // reaching this line also shows that Step didn't pass it on.
        Assert.Equal(4, survivor);

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Survivor()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Inactive_host_cannot_start_a_routine()
    {
        using var log = new LogCapture();
        _owner.SceneObject.SetActive(false);
        // Even when refused, the call returns a routine that counts as done, so a caller can use
        // the handle without a null check.
        var r = _owner.StartRoutine(Empty());
        Assert.True(r.IsDone);
        Assert.Equal(1, log.Count(LogKind.Error));

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    /// <summary>
    /// Adds nothing to Component and only gives the tests something to start routines on.
    /// </summary>
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Marks the update and late-update points of each frame in a list shared with the test's
    /// routines.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Order { get; set; } = [];

        protected internal override void Update() => Order.Add("update");

        protected internal override void LateUpdate() => Order.Add("late");
    }

    /// <summary>
    /// Opens Finish to the test, which so decides in which frame the operation ends.
    /// </summary>
    private sealed class TestOperation : AsyncOperation
    {
        public void Done() => Finish();
    }
}
