/*
 * Compares a physics step through the engine's components with a step of the bare library on a
 * matching pile. Setup builds both containers, drops the same circles into each and steps the two
 * worlds in lockstep until they have settled. The benchmarks then advance one world each by the
 * same fixed time. The library's continuous-physics switch is static and shared by both worlds, so
 * Setup and Cleanup manage it around the run.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// One fixed step of 150 settled circles in a walled container: through our layer (bodies, colliders, transform
/// sync, contact tracking with a stay listener on every circle) and the same pile built straight in the library.
/// Asleep: the pile as it rests; awake: sleeping switched off, so the solver runs every step. The library's
/// time-of-impact pass can be switched off to tell its own allocations.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const float Dt = 0.02f;
    private HeadlessHost _host = null!;
    private PhysicsSystem _system = null!;
    private World _raw = null!;

    [Params(false, true)]
    public bool Awake { get; set; }

    [Params(true, false)]
    public bool Continuous { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Both piles always settle with the switch on, whatever Continuous says, so its two
        // settings start from piles built the same way.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        _host = new HeadlessHost(frameSeconds: Dt);
        _system = _host.Runtime.Physics;
        Wall(new Vector2(0f, -0.25f), new Vector2(8.2f, 0.5f));
        Wall(new Vector2(-3.85f, 6f), new Vector2(0.5f, 12f));
        Wall(new Vector2(3.85f, 6f), new Vector2(0.5f, 12f));

        _raw = new World(new AVector2(0f, -9.81f));
        var ground = _raw.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        RawWall(ground, new Vector2(0f, -0.25f), new Vector2(8.2f, 0.5f));
        RawWall(ground, new Vector2(-3.85f, 6f), new Vector2(0.5f, 12f));
        RawWall(ground, new Vector2(3.85f, 6f), new Vector2(0.5f, 12f));

        // The fixed seed repeats the pile for every parameter set. Radius is drawn before x, and
        // swapping the draws would give a different pile.
        var random = new Random(7);
        var ours = new List<Rigidbody2D>();
        var raw = new List<Body>();
        for (var i = 0; i < 150; i++)
        {
            var r = 0.2f + ((float)random.NextDouble() * 0.15f);
            // Centres lie from -3.1 to 3.1 and radii stay below 0.35, so a circle reaches at most
            // 3.45, short of the walls' inner faces at 3.6.
            var x = ((float)random.NextDouble() * 6.2f) - 3.1f;
            var o = new SceneObject("c" + i);
            o.Transform.Position = new Vector3(x, 11f, 0f);
            o.AddComponent<CircleCollider2D>().Radius = r;
            o.AddComponent<StayListener>();
            var rb = o.AddComponent<Rigidbody2D>();
            rb.SleepingAllowed = !Awake;
            ours.Add(rb);

            // The bare body takes the same x, height and radius as the engine's circle; its
            // friction and damping are set by hand, since no component does it here.
            var b = _raw.CreateBody(new AVector2(x, 11f), 0f, BodyType.Dynamic);
            var f = b.CreateCircle(r, 1f);
            f.Friction = 0.4f;
            b.AngularDamping = 0.05f;
            b.SleepingAllowed = !Awake;
            raw.Add(b);
            // Five steps put 0.1 s between drops, so the circles do not all start at one height
            // together.
            for (var s = 0; s < 5; s++)
            {
                _system.Step(Dt);
                _raw.Step(Dt);
            }
        }

        // Another 500 steps, 10 s of simulated time, let the last circles come to rest.
        for (var s = 0; s < 500; s++)
        {
            _system.Step(Dt);
            _raw.Step(Dt);
        }

        // Applied only after settling, so the parameter affects the measured steps alone.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = Continuous;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The static switch outlives this benchmark, so it is put back on for whatever runs next
        // in the process.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        _host.Dispose();
    }

    [Benchmark]
    public void OurStep() => _system.Step(Dt);

    [Benchmark(Baseline = true)]
    public void RawStep() => _raw.Step(Dt);

    private static void Wall(Vector2 centre, Vector2 size)
    {
        var o = new SceneObject("wall");
        o.Transform.Position = new Vector3(centre, 0f);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void RawWall(Body ground, Vector2 centre, Vector2 size)
    {
        // CreateRectangle takes half extents, hence the division by two. The ground body stays at
        // the origin, so the centre is baked into the shape and one body can carry all three
        // walls.
        var f = ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f, new AVector2(centre.X, centre.Y), 0f), 1f));
        f.Friction = 0.4f;
    }

    private sealed class StayListener : Component
    {
        public int Stays { get; private set; }

        protected internal override void OnCollisionStay2D(Collision2D collision) => Stays++;
    }
}
