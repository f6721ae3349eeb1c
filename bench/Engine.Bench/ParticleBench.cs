/*
 * Runs one particle system in a headless scene and times whole frames of it. Setup adds a camera,
 * configures the emitter and steps the host past the warm-up, so Frame sees a settled population.
 * Frame returns the live count, which ties the result to the simulation.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Bench;

/// <summary>A headless frame of a looping particle system at its steady state (about 300 live particles with
/// every over-life curve, gravity, bursts and a cone), simulated and drawn.</summary>
[MemoryDiagnoser]
public class ParticleBench
{
    private HeadlessHost _host = null!;
    private ParticleSystem _ps = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var camera = new SceneObject("camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        _ps = new SceneObject("fx").AddComponent<ParticleSystem>();
        // A fixed seed, set before the first step, keeps the random ranges below repeatable
        // between runs.
        _ps.Seed = 5;
        // With lifetimes averaging 1 s, 200 births a second keep about 200 particles alive; the
        // bursts come on top. Changing the rate or the lifetime changes the load being measured.
        _ps.EmissionRate = 200f;
        _ps.Bursts = [new ParticleBurst(0f, 40), new ParticleBurst(0.5f, 10, 3, 0.1f)];
        _ps.StartLifetime = new FloatRange(0.8f, 1.2f);
        _ps.StartSpeed = new FloatRange(1f, 3f);
        _ps.StartSize = new FloatRange(0.1f, 0.3f);
        _ps.StartColor = new ColorRange(Color.Yellow, Color.White);
        _ps.RotationSpeed = new FloatRange(-90f, 90f);
        _ps.Gravity = new Vector2(0f, -3f);
        _ps.Shape = new ParticleShape { Kind = EmissionShapeKind.Cone, Radius = 0.3f, Angle = 30f };
        _ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        _ps.SpeedOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        _ps.VelocityOverLifetimeY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        _ps.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));

        // two seconds in, births and deaths balance
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _ps.ParticleCount;
    }
}
