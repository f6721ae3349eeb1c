using BenchmarkDotNet.Attributes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using Timer = FruitMerge.Client.Framework.Timers.Timer;

namespace FruitMerge.Client.Bench;

/// <summary>
/// One headless frame with many live timers of one kind and 1,000 tick actions. The timers wait between 1 and 60
/// frames, so a share of them fires every frame. Per-frame cost should grow with the count, and nothing be allocated.
/// </summary>
[MemoryDiagnoser]
public class TimerBench
{
    private const int TickActions = 1000;

    private HeadlessHost _host = null!;
    private long _calls;

    [Params(1_000, 10_000)]
    public int Timers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 1f / 60f);
        var timers = TimerMgr.Instance!;
        timers.Init();
        var tick = TickMgr.Instance!;
        tick.Init();

        Action tickAction = () => _calls++;
        for (var i = 0; i < TickActions; i++)
        {
            if (i % 2 == 0)
            {
                tick.Add(tickAction);
            }
            else
            {
                tick.Add(tickAction, TickType.TickUpdate, i % 10);
            }
        }

        Timer timer = timers.CreateTimer("bench", TimeSource.Time);
        var heavy = timers.CreateHeavyTimer("bench", TimeSource.Time);
        var simple = timers.CreateSimpleTimer("bench", TimeSource.Time);
        Action<TimerTask> onTask = _ => _calls++;
        Action onHeavy = () => _calls++;
        for (var i = 0; i < Timers; i++)
        {
            var wait = ((i % 60) + 1) / 60f;
            timer.AddLoopTimer(wait, onTask);
            heavy.AddRepeatTimer("t" + i, wait, onHeavy);
            var again = new SelfRescheduling(simple, wait, this);
            simple.AddTimer(wait, again.Fire);
        }

        // let the additions settle and every list reach its size
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineObject.DestroyImmediate(TimerMgr.Instance?.SceneObject);
        EngineObject.DestroyImmediate(TickMgr.Instance?.SceneObject);
        _host.Dispose();
    }

    /// <summary>A frame with <see cref="Timers"/> tasks, <see cref="Timers"/> heavy entries and <see cref="Timers"/> simple entries live.</summary>
    [Benchmark]
    public long Frame()
    {
        _host.Step();
        return _calls;
    }

    private sealed class SelfRescheduling
    {
        private readonly SimpleTimer _timer;
        private readonly float _wait;
        private readonly TimerBench _owner;

        public SelfRescheduling(SimpleTimer timer, float wait, TimerBench owner)
        {
            _timer = timer;
            _wait = wait;
            _owner = owner;
            Fire = OnFire;
        }

        public Action Fire { get; }

        private void OnFire()
        {
            _owner._calls++;
            _timer.AddTimer(_wait, Fire);
        }
    }
}
