/*
 * Tests RoutineMgr by starting routines and stepping a headless host frame by frame, so the test
 * decides exactly when a routine may go on. Each case records what ran, or in which frame, and
 * compares that with the number of steps made. Routines can end by finishing, by being stopped, or
 * with the manager's object.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Framework;

public sealed class RoutineMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the manager is first
    /// asked for.
    /// </summary>
    private readonly RoutineMgr _mgr = RoutineMgr.Instance!;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void WaitForFrames_runs_its_function_once_in_the_given_frame(int frames, int expectedFrame)
    {
        var ranAt = new List<int>();
        var frame = 0;

        // The lambda reads frame when it runs, not when it is made. Zero or negative waits record
        // 0 because they run inside this call, while a wait of 2 records 2 in the second step.
        _mgr.WaitForFrames(frames, () => ranAt.Add(frame));
        for (frame = 1; frame <= 4; frame++)
        {
            _host.Step();
        }

        Assert.Equal([expectedFrame], ranAt);
    }

    [Fact]
    public void A_job_until_waits_for_its_condition_and_runs_its_action_only_once_started()
    {
        var ready = false;
        var got = new List<string>();
        var job = _mgr.StartJobUntil(() => ready, s => got.Add(s), "done");
        var silent = _mgr.StartJobUntil(() => ready, null);

        _host.Step();
        ready = true;
        _host.Step();
        // The condition already holds, yet nothing has run, since StartJobUntil only prepares the
        // job and StartRoutine sets it going.
        Assert.Empty(got);

        var handle = _mgr.StartRoutine(job);
        var silentHandle = _mgr.StartRoutine(silent);
        Assert.Empty(got);
        _host.Step(2);

        Assert.Equal(["done"], got);
        Assert.True(handle.IsDone && silentHandle.IsDone);
    }

    [Fact]
    public void Stopped_routines_never_resume()
    {
        var ran = 0;
        _mgr.WaitForFrames(2, () => ran++);
        var single = _mgr.WaitForFrames(2, () => ran += 10);
        _host.Step();

        _mgr.StopRoutine(single);
        _host.Step(2);
        // The stopped routine would have added 10, so 1 shows that only the other one ran.
        Assert.Equal(1, ran);

        _mgr.WaitForFrames(2, () => ran++);
        _host.Step();
        _mgr.StopAllRoutine();
        _host.Step(2);

        Assert.Equal(1, ran);
    }

    [Fact]
    public void Routines_end_with_the_managers_object()
    {
        var ran = 0;
        var routine = _mgr.WaitForFrames(1, () => ran++);

        EngineObject.DestroyImmediate(_mgr.SceneObject);
        _host.Step(2);

        Assert.Equal(0, ran);
        Assert.True(routine.IsDone);
    }
}
