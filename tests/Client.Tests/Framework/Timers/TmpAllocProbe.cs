/*
 * Measures how many bytes the current thread allocates while many callbacks of one kind run, and
 * prints the figure without asserting on it. The "none" case registers no callbacks and so gives
 * the baseline for the others.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Timers;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Framework.Timers;

public sealed class TmpAllocProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData("none")]
    [InlineData("timer")]
    [InlineData("heavy")]
    [InlineData("simple")]
    [InlineData("tick")]
    public void Probe(string kind)
    {
        using var t = new TimerHost(1f / 60f);
        long calls = 0;
        var timer = t.Mgr.CreateTimer("b", TimeSource.Time);
        var heavy = t.Mgr.CreateHeavyTimer("b", TimeSource.Time);
        var simple = t.Mgr.CreateSimpleTimer("b", TimeSource.Time);
        TickMgr.Instance!.Init();
        for (var i = 0; i < 10000; i++)
        {
            // Waits run from 1/60 s to 1 s, which spreads the firings over 60 frames.
            var wait = ((i % 60) + 1) / 60f;
            switch (kind)
            {
                case "timer": timer.AddLoopTimer(wait, _ => calls++); break;
                case "heavy": heavy.AddRepeatTimer("t" + i, wait, () => calls++); break;
                case "simple":
                    // Declared first so that the lambda can name itself and schedule its own next
                    // run.
                    Action? a = null;
                    a = () => { calls++; simple.AddTimer(wait, a!); };
                    simple.AddTimer(wait, a);
                    break;
                case "tick": if (i < 1000) TickMgr.Instance.Add(() => calls++, TickType.TickUpdate, i % 10); break;
            }
        }

        // Five seconds of warm-up, longer than the longest wait, keep first-use allocations out of
        // the measured stretch.
        t.Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(3000);
        var after = GC.GetAllocatedBytesForCurrentThread();
        output.WriteLine($"{kind}: {after - before} bytes over 3000 frames, calls {calls}");
    }
}
