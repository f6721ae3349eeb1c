/*
 * Compares a frame that advances many tweens with a frame of a host that has none. Setup starts
 * the tweens on the first host's own tween engine and steps both hosts past their first frames,
 * after which each benchmark is a single step.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Bench;

/// <summary>One headless frame with 1,000 running float tweens (endless, so the set stays the same).</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private static readonly Ease[] Eases = Enum.GetValues<Ease>();
    private HeadlessHost _host = null!;
    private HeadlessHost _empty = null!;
    private float[] _values = null!;

    [Params(1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _values = new float[Tweens];
        var engine = _host.Runtime.Tweens;
        for (var i = 0; i < Tweens; i++)
        {
            // A copy per pass: the lambda would otherwise share the loop's i and write to index
            // Tweens, past the array's end.
            var index = i;
            // Durations cycle through seven values from 0.5 to 1.1, so the loop ends are spread
            // over frames; i = 8 gives 0.6.
            engine.To(0f, 1f, 0.5f + (i % 7 * 0.1f), v => _values[index] = v)
                .SetEase(Eases[i % Eases.Length])
                .SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
        }

        _host.Step(3);
        _empty = new HeadlessHost();
        _empty.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _empty.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>The same frame without tweens, to tell the tweens' share.</summary>
    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();
}
