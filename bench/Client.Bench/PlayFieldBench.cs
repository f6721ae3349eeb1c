using System.Reflection;
using BenchmarkDotNet.Attributes;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using nkast.Aether.Physics2D.Collision.Shapes;
using Path = System.IO.Path;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace FruitMerge.Client.Bench;

/// <summary>
/// A full container: 150 fruits of levels 1 to 3 resting in the shipped play field, with the held fruit, the limit
/// line's casts and every fruit's frame. Measured: the field's physics step alone (our layer and the fruits' contact
/// callbacks), a whole frame of one fixed step (0.02 s), a whole frame at 60 frames a second, and the library's own
/// step of the same pile built straight in it, asleep as it rests or kept awake. The fruits are kept from merging (not counted as dropped) so the pile
/// stays the same from one call to the next.
/// </summary>
[MemoryDiagnoser]
public class PlayFieldBench
{
    private const float Dt = 0.02f;
    private HeadlessHost _host = null!;
    private PlayField _field = null!;
    private Action<float> _physicsStep = null!;
    private World _raw = null!;
    private string _data = null!;

    /// <summary>Sleeping switched off, so the solver runs every step as while a pile settles.</summary>
    [Params(false, true)]
    public bool Awake { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "fruitmerge-fieldbench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { ContentRoot = ContentRoot(), DataFolder = _data }, Dt);
        GameLayers.Register();
        RandomUtil.Source = new SystemRandomSource(3);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        MergeRewardVOModel.Instance.Init();
        FruitsBornVOModel.Instance.Init();
        CommonVOModel.Instance.Init();
        // the engine's physics system is its own; the game reaches it only through the frame
        var physics = typeof(EngineRuntime).GetProperty("Physics", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(_host.Runtime)!;
        _physicsStep = physics.GetType().GetMethod("Step", [typeof(float)])!.CreateDelegate<Action<float>>(physics);
        _field = PlayField.Create() ?? throw new InvalidOperationException("no play field");
        _host.Step();

        var spawner = _field.Spawner!;
        var fruits = new List<FruitEny>();
        for (var i = 0; i < 150; i++)
        {
            var fruit = spawner.CreateMerged(1 + (i % 3), new Vector3(((i % 9) - 4) * 0.72f, -3f + (i / 9 * 0.75f), 0f))!;
            fruit.isClick = false;
            fruit.enyRigidbody!.SleepingAllowed = !Awake;
            fruits.Add(fruit);
        }

        _host.Step(1500);

        _raw = new World(new AVector2(0f, -9.81f));
        var ground = _raw.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        RawBox(ground, new Vector2(100f, 100f - 5.5f), new Vector2(8.4f, 1f), 0.6f);
        RawBox(ground, new Vector2(100f - 4.1f, 100f), new Vector2(1f, 12f), 0.1f);
        RawBox(ground, new Vector2(100f + 4.1f, 100f), new Vector2(1f, 12f), 0.1f);
        foreach (var fruit in fruits)
        {
            var p = fruit.Transform.Position;
            var b = _raw.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            var f = b.CreateCircle(fruit.radius, 1f);
            f.Friction = 0.4f;
            f.Restitution = 0.05f;
            b.Mass = fruit.enyRigidbody!.Mass;
            b.LinearDamping = 0.1f;
            b.AngularDamping = 1.5f;
            b.SleepingAllowed = !Awake;
        }

        for (var s = 0; s < 500; s++)
        {
            _raw.Step(Dt);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _field.Dispose();
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void FieldPhysicsStep() => _physicsStep(Dt);

    [Benchmark]
    public void FieldFrameOneFixedStep()
    {
        _host.FrameSeconds = Dt;
        _host.Step();
    }

    [Benchmark]
    public void FieldFrameAt60()
    {
        _host.FrameSeconds = 1f / 60f;
        _host.Step();
    }

    [Benchmark(Baseline = true)]
    public void RawStep() => _raw.Step(Dt);

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(content, "Prefab", "Game.template.json")))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException("content/Prefab not found above " + AppContext.BaseDirectory);
    }

    private static void RawBox(Body ground, Vector2 centre, Vector2 size, float friction)
    {
        var f = ground.CreateFixture(new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f, new AVector2(centre.X, centre.Y), 0f), 1f));
        f.Friction = friction;
    }
}
