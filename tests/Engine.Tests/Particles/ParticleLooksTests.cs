/*
 * Runs particle systems on a headless host and checks how many particles live, where they are and
 * what gets drawn. A test makes its systems with the shared factory, changes settings, advances
 * time and then reads the live particles or the frame's draw commands. Bursts and rates are set
 * before the first step, since births start in that step. Expected pixels rest on the fixture's
 * camera, which shows a unit as 100 pixels.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tests.Rendering;

namespace FruitMerge.Engine.Tests.Particles;

/// <summary>Emission, life, shapes, time and drawing, on a clock of quarter-second frames so counts come out whole.</summary>
public sealed class ParticleLooksTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Columns are label, rate, bursts, particle cap, looping, cycle length, frames to run and
    /// expected count. In the row with four burst cycles the times are 0.5, 0.75, 1 and 1.25; the
    /// one exactly at the end still fires and the last does not, giving 3 x 5 = 15. In the looping
    /// burst row eight frames make two seconds, with bursts at 0 and 1 but not yet at 2. The last
    /// row emits 1 + 8 x 0.5 = 5.
    /// </summary>
    public static TheoryData<string, float, ParticleBurst[], int, bool, float, int, int> Emission => new()
    {
        // rate 8 over a second: one at once, then two a frame
        { "rate", 8f, [], 1000, true, 1f, 4, 9 },
        { "a burst at the start", 0f, [new(0f, 5)], 1000, true, 1f, 4, 5 },
        { "a burst of three cycles", 0f, [new(0f, 5, 3, 0.25f)], 1000, true, 1f, 4, 15 },
        { "cycles past the end of the cycle are not fired", 0f, [new(0.5f, 5, 4, 0.25f)], 1000, false, 1f, 8, 15 },
        { "a looping burst fires again each cycle", 0f, [new(0f, 5)], 1000, true, 1f, 8, 10 },
        { "rate and burst together", 8f, [new(0.5f, 3)], 1000, true, 1f, 4, 12 },
        { "max particles caps the births", 100f, [new(0f, 50)], 20, true, 1f, 4, 20 },
        { "a single cycle stops emitting at its end", 8f, [], 1000, false, 0.5f, 8, 5 },
    };

    [Theory]
    [MemberData(nameof(Emission))]
    public void Emission_follows_rate_bursts_cycles_and_the_cap(string what, float rate, ParticleBurst[] bursts, int max, bool loop, float duration, int frames, int expected)
    {
        var ps = System();
        ps.EmissionRate = rate;
        ps.Bursts = bursts;
        ps.MaxParticles = max;
        ps.Loop = loop;
        ps.Duration = duration;
        _host.Step(frames);

        // Particles live ten seconds and the longest row runs two, so none has died and the count
        // equals the births.
        Assert.True(expected == ps.ParticleCount, $"{what}: {ps.ParticleCount} particles, expected {expected}");
    }

    [Fact]
    public void Emission_rate_over_time_scales_the_rate_across_the_cycle()
    {
        var ps = System();
        ps.EmissionRate = 16f;

        // full rate in the first half of the cycle, none in the second
        ps.EmissionRateOverTime = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 0f));
        // The infinite tangent holds the curve at 1 until the key at 0.5 instead of sloping down
        // to it. Four frames are one second: 1 at once and 16 x 0.5 = 8 from the first half.
        _host.Step(4);

        Assert.Equal(1 + 8, ps.ParticleCount);
    }

    [Fact]
    public void Size_colour_and_velocity_follow_their_curves_over_life_and_the_particle_dies_at_its_lifetime()
    {
        RenderFixture.Camera();
        var ps = System();
        ps.EmissionRate = 0f;
        ps.Bursts = [new(0f, 1)];
        ps.Loop = false;
        ps.StartLifetime = 1f;
        ps.StartSize = 1f;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        ps.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        // Zero speed over life cancels the start speed, which is left at its default, so the curve
        // on X alone moves the particle.
        ps.SpeedOverLifetime = new AnimationCurve(new Keyframe(0f, 0f));
        ps.VelocityOverLifetimeX = new AnimationCurve(new Keyframe(0f, 4f));

        var seen = new List<(float Width, float Alpha, float CentreX)>();
        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step();
            // The command list holds the latest frame's draws, which is why a single texture draw
            // is expected on each pass.
            var draw = Assert.Single(_host.Graphics.Commands, c => c.Kind == DrawKind.Texture);
            seen.Add((draw.Rect.Width, draw.Color.A, draw.Rect.X + (draw.Rect.Width / 2f)));
        }

        // born at age 0; a quarter of its life later three quarters the size and alpha, 4 units a second across
        Assert.Equal([100f, 75f, 50f, 25f], seen.Select(s => MathF.Round(s.Width, 3)));
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f], seen.Select(s => MathF.Round(s.Alpha, 3)));
        Assert.Equal([360f, 460f, 560f, 660f], seen.Select(s => MathF.Round(s.CentreX, 2)));

        _host.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.DoesNotContain(_host.Graphics.Commands, c => c.Kind == DrawKind.Texture);
    }

    [Fact]
    public void Gravity_pulls_down_the_world_even_when_the_object_is_turned()
    {
        var ps = System();
        ps.Transform.LocalRotation = 90f;
        ps.EmissionRate = 0f;
        ps.Bursts = [new(0f, 1)];
        ps.StartSpeed = 0f;
        ps.Gravity = new Vector2(0f, -8f);
        _host.Step(3);

        var p = Assert.Single(ps.LiveParticles.ToArray());
        // The position is local to the turned object, so it is taken to world space first. Gravity
        // turned along with the object would show up as movement on X. Half a second of fall is
        // about 0.5 x 8 x 0.25 = 1 unit, well past the limit.
        var world = ps.Transform.TransformPoint(p.Position);
        Assert.True(world.Y < -0.5f, $"fell to {world}");
        Assert.Equal(0f, world.X, 3);
    }

    /// <summary>
    /// Takes in each value of the enum, so a new kind runs the test and fails at the switch's
    /// default arm until it has a rule there.
    /// </summary>
    public static TheoryData<EmissionShapeKind> Shapes => [.. Enum.GetValues<EmissionShapeKind>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_gives_birth_places_inside_it_and_directions_it_allows(EmissionShapeKind kind)
    {
        var ps = System();
        ps.EmissionRate = 0f;
        ps.Bursts = [new(0f, 300)];
        ps.Shape = new ParticleShape { Kind = kind, Radius = 2f, Arc = 90f, Angle = 30f, Size = new Vector2(2f, 1f), Length = 3f };
        // A step of zero time fires the burst without moving anything, so the positions are the
        // birth places.
        ps.Simulate(0f);

        Assert.Equal(300, ps.ParticleCount);
        var cos30 = MathF.Cos(30f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in ps.LiveParticles.ToArray())
        {
            var at = p.Position;
            // Needs a start speed other than zero: normalizing a zero vector gives NaN, which
            // passes none of the direction checks.
            var dir = Vector2.Normalize(p.Velocity);
            // Box and edge are centred, so half of each measure bounds them: 2 by 1 gives 1 and
            // 0.5, and length 3 gives 1.5. The arc of 90 degrees keeps the circle to the quarter
            // where X and Y are positive, and the cone's angle is measured from straight up.
            var inside = kind switch
            {
                EmissionShapeKind.Point => at == Vector2.Zero,
                EmissionShapeKind.Circle => at.Length() <= 2f + 1e-4f && at.X >= -1e-4f && at.Y >= -1e-4f && dir.X >= -1e-4f && dir.Y >= -1e-4f,
                EmissionShapeKind.Cone => at.Y == 0f && MathF.Abs(at.X) <= 2f && dir.Y >= cos30,
                EmissionShapeKind.Box => MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 0.5f && dir == Vector2.UnitY,
                EmissionShapeKind.Edge => at.Y == 0f && MathF.Abs(at.X) <= 1.5f && dir == Vector2.UnitY,
                _ => false,
            };
            Assert.True(inside, $"{kind}: born at {at} flying {dir}");
        }

        // the shapes with an area are filled, not only their rims or centres
        if (kind is EmissionShapeKind.Circle or EmissionShapeKind.Box)
        {
            // Evenly filled, the quarter circle of radius 2 has 1/16 of its area within 0.5 of the
            // centre, or about 19 births of 300.
            Assert.Contains(ps.LiveParticles.ToArray(), p => p.Position.Length() < 0.5f);
        }
    }

    [Fact]
    public void Under_time_scale_zero_an_unscaled_system_plays_on_and_a_scaled_one_stands()
    {
        _host.Runtime.Clock.TimeScale = 0f;
        var scaled = System();
        var unscaled = System();
        unscaled.UseUnscaledTime = true;
        foreach (var ps in new[] { scaled, unscaled })
        {
            ps.EmissionRate = 8f;
        }

        _host.Step(4);

        // The particle born at time zero needs no time to pass, so even the halted system has one.
        Assert.Equal(1, scaled.ParticleCount);
        Assert.Equal(0f, scaled.Time);
        Assert.Equal(9, unscaled.ParticleCount);
        // One second is a whole cycle, so the time has wrapped to 0; the count and the ages show
        // that it ran.
        Assert.Equal(0f, unscaled.Time);
        // A particle born in the first frame is at age 0 when that frame ends, so after four
        // frames it is 3 x 0.25 old.
        Assert.Equal(0.75f, unscaled.LiveParticles.ToArray().Max(p => p.Age));
    }

    [Fact]
    public void Particles_draw_as_quads_of_the_texture_tinted_by_colour_and_default_to_a_soft_dot()
    {
        RenderFixture.Camera();
        var ps = System();
        ps.EmissionRate = 0f;
        ps.Bursts = [new(0f, 3)];
        ps.StartSpeed = 0f;
        ps.StartSize = 0.5f;
        ps.StartColor = new Color(1f, 0.5f, 0.25f);
        ps.Color = new Color(1f, 1f, 1f, 0.5f);
        ps.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        _host.Step();

        var dots = _host.Graphics.Commands.Where(c => c.Kind == DrawKind.Texture).ToList();
        Assert.Equal(3, dots.Count);
        Assert.All(dots, d =>
        {
            Assert.Equal("ParticleDot", d.Texture!.Name);
            // Half a unit is 50 pixels wide, and the object at (1, 2) lands on pixel (460, 440).
            Assert.Equal(new Rect(460f - 25f, 440f - 25f, 50f, 50f), d.Rect);
            Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), d.Color);
            Assert.Equal(BlendMode.Alpha, d.Blend);
        });

        // the dot is opaque at its centre and clear at its corners
        var dot = dots[0].Texture!;
        Assert.Equal(1f, dot.GetPixel(16, 16).A, 1);
        Assert.Equal(0f, dot.GetPixel(0, 0).A);

        var picture = RenderFixture.Solid("spark", 8, 4, Color.White);
        ps.Texture = picture;
        ps.Blend = BlendMode.Additive;
        // The three particles are still alive, and the new texture and blend apply to them
        // although they were born before the change.
        _host.Step();
        var spark = _host.Graphics.Commands.First(c => c.Kind == DrawKind.Texture);
        Assert.Same(picture, spark.Texture);
        Assert.Equal(BlendMode.Additive, spark.Blend);

        // a picture keeps its shape: half as high as it is wide
        Assert.Equal(new Rect(460f - 25f, 440f - 12.5f, 50f, 25f), spark.Rect);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_where_they_were_born()
    {
        var local = System();
        var world = System();
        world.Space = ParticleSpace.World;
        foreach (var ps in new[] { local, world })
        {
            ps.EmissionRate = 0f;
            ps.Bursts = [new(0f, 1)];
            ps.StartSpeed = 0f;
        }

        _host.Step();
        local.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        world.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        _host.Step();

        // A local particle stores its place in the object's space and needs the transform; a world
        // particle's position is already in world space.
        Assert.Equal(new Vector2(3f, 0f), local.Transform.TransformPoint(local.LiveParticles[0].Position));
        Assert.Equal(Vector2.Zero, world.LiveParticles[0].Position);
        Assert.Equal(3f, local.Bounds.Center.X, 3);
        Assert.Equal(0f, world.Bounds.Center.X, 3);
    }

    [Fact]
    public void The_same_seed_plays_the_same_particles_and_a_copy_plays_on_its_own()
    {
        var a = System();
        var b = System();
        foreach (var ps in new[] { a, b })
        {
            ps.Seed = 1234;
            ps.StartSpeed = new FloatRange(1f, 3f);
            ps.StartSize = new FloatRange(0.1f, 0.5f);
            ps.Shape.Kind = EmissionShapeKind.Circle;
            ps.EmissionRate = 8f;
        }

        _host.Step(4);
        Assert.Equal(a.LiveParticles.ToArray(), b.LiveParticles.ToArray());
        // Guards the comparison above: equal lists would prove little if the range gave the same
        // size throughout.
        Assert.True(a.LiveParticles.ToArray().Select(p => p.Size).Distinct().Count() > 1);

        var copy = SceneObject.Instantiate(a.SceneObject).GetComponent<ParticleSystem>()!;
        Assert.NotSame(a.Effect, copy.Effect);
        Assert.Equal(0, copy.ParticleCount);
        copy.MaxParticles = 2;
        _host.Step(2);
        // The copy's cap must not reach the source: 9 + 2 x 2 = 13 here, while the copy would have
        // 1 + 4 = 5 without its cap of 2.
        Assert.Equal(13, a.ParticleCount);
        Assert.Equal(2, copy.ParticleCount);
    }

    [Fact]
    public void Pause_holds_clear_empties_restart_fires_the_bursts_again_and_IsAlive_tells_what_is_left()
    {
        var ps = System();
        ps.EmissionRate = 0f;
        ps.Bursts = [new(0f, 4)];
        ps.StartLifetime = 0.6f;
        _host.Step();

        ps.Pause();
        // Two seconds is well past the lifetime of 0.6, so the particles survive just because
        // pausing stops their ageing.
        _host.Step(8);
        Assert.True(ps.IsPaused);
        Assert.Equal(4, ps.ParticleCount);
        Assert.True(ps.IsAlive());

        ps.Play();
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive(), "still playing its cycle");

        ps.Restart();
        _host.Step();
        Assert.Equal(4, ps.ParticleCount);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.IsStopped);
    }

    /// <summary>
    /// Makes a system whose particles outlast the runs here, unless a test shortens the lifetime,
    /// and whose seed is fixed so that random draws repeat.
    /// </summary>
    private static ParticleSystem System()
    {
        var ps = new SceneObject("particles").AddComponent<ParticleSystem>();
        ps.StartLifetime = 10f;
        ps.Seed = 7;
        return ps;
    }
}
