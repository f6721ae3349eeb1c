/*
 * Measures posting a payload to ten listeners and to one, and a round trip through the list pool.
 * Setup fills the shared dispatcher's table, which Cleanup disposes. The same payload object is
 * reused throughout, so the benchmarks add no allocation of their own.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Pool;

namespace FruitMerge.Client.Bench;

/// <summary>Posting and pooling are on every feature's hot path: once warm they should allocate nothing.</summary>
[MemoryDiagnoser]
public class DispatchBench
{
    private const uint TenKey = 1;
    private const uint OneKey = 2;
    private readonly object _payload = new();
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        var d = GameDispatcher.Instance;
        for (var i = 0; i < 10; i++)
        {
            // These delegates share one lambda and one target, so they compare equal; reaching ten
            // calls relies on the table keeping equal entries apart.
            d.AddListener(TenKey, _ => _calls++);
        }

        d.AddListener(OneKey, _ => _calls++);
    }

    [GlobalCleanup]
    public void Cleanup() => GameDispatcher.Instance.Dispose();

    [Benchmark]
    public int DispatchToTenListeners()
    {
        GameDispatcher.Instance.Dispatch(TenKey, _payload);
        return _calls;
    }

    [Benchmark]
    public int DispatchToOneListener()
    {
        GameDispatcher.Instance.Dispatch(OneKey, _payload);
        return _calls;
    }

    [Benchmark]
    public int ListPoolTakeAndReturn()
    {
        var list = ListPool<object>.Get();
        list.Add(_payload);
        // The count is read before the release, since the list belongs to the pool afterwards.
        var n = list.Count;
        ListPool<object>.Release(list);
        return n;
    }
}
