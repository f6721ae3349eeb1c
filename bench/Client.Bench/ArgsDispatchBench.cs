/*
 * Measures typed-argument dispatch through one shared dispatcher instance, once with ten listeners
 * on a key and once with a single one. Setup registers the listeners before any measurement and
 * Cleanup disposes the instance. Listeners add the first argument to a running total, so
 * dispatching 1 raises it by one per call.
 */
using BenchmarkDotNet.Attributes;

namespace FruitMerge.Client.Bench;

/// <summary>Typed-argument dispatch shares the listener table of the payload dispatchers: once warm it should allocate nothing.</summary>
[MemoryDiagnoser]
public class ArgsDispatchBench
{
    private const int TenKey = 1;
    private const int OneKey = 2;
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        var d = BenchArgsDispatcher.Instance;
        for (var i = 0; i < 10; i++)
        {
            d.AddListener<int, float>(TenKey, (a, b) => _calls += a);
        }

        d.AddListener<int, float>(OneKey, (a, b) => _calls += a);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchArgsDispatcher.Instance.Dispose();

    [Benchmark]
    public int ArgsDispatchToTenListeners()
    {
        BenchArgsDispatcher.Instance.Dispatch(TenKey, 1, 2f);
        return _calls;
    }

    [Benchmark]
    public int ArgsDispatchToOneListener()
    {
        BenchArgsDispatcher.Instance.Dispatch(OneKey, 1, 2f);
        return _calls;
    }
}
