using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Bench;

/// <summary>One headless frame with objects of three components each (three frame calls an object plus the late and fixed
/// passes), at sizes that show how the frame grows with them, beside the same calls on plain objects of the same
/// sizes (<see cref="PlainFrame"/>), which shows what the machine's caches alone make of the growth.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private HeadlessHost _host = null!;
    private PlainFrame _plain = null!;

    [Params(1000, 3000, 10000, 30000)]
    public int Objects { get; set; }

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Spin>();
            o.AddComponent<Drift>();
            o.AddComponent<Counter>();
        }

        // first frames run the starts; what is measured is the steady state after them
        _host.Step(3);
    }

    [GlobalSetup(Target = nameof(PlainLoop))]
    public void SetupPlain()
    {
        _plain = new PlainFrame(Objects);
        _plain.Frame();
    }

    [GlobalCleanup(Target = nameof(Frame))]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public void PlainLoop() => _plain.Frame();

    private sealed class Spin : Component
    {
        protected internal override void Update() => Transform.LocalRotation += 1f;
    }

    private sealed class Drift : Component
    {
        protected internal override void FixedUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(0.001f, 0f, 0f);

        protected internal override void LateUpdate() => Transform.LocalPosition -= new System.Numerics.Vector3(0.0005f, 0f, 0f);
    }

    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        protected internal override void Update() => Count++;
    }
}
