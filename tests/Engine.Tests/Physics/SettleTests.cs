/*
 * Drops many balls of mixed size into an open box and uses their summed kinetic energy to judge
 * whether the pile comes to rest. The highest energy seen while dropping and settling is the
 * yardstick: the pile counts as settled below one percent of it, checked twice, one second apart.
 */
using System.Numerics;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class SettleTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Hundred_and_fifty_circles_dropped_into_a_container_settle_inside_it()
    {
        const float width = 7.2f;
        const float height = 12f;
        PhysicsFixture.Container(width, height);
        // A fixed seed repeats the same radii and positions on each run of a given runtime.
        var random = new Random(7);
        var balls = new List<Rigidbody2D>();
        var peak = 0f;
        var energies = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            var r = 0.2f + ((float)random.NextDouble() * 0.15f);
            // x stays within ±3.1 and the walls start at ±3.6, so even the largest radius, 0.35,
            // starts clear of them.
            var x = ((float)random.NextDouble() * (width - 1f)) - ((width - 1f) / 2f);
            balls.Add(PhysicsFixture.Ball(new Vector2(x, height - 1f), r));
            for (var s = 0; s < 5; s++)
            {
                _f.Run(1);
                peak = MathF.Max(peak, Energy(balls));
            }
        }

        // two seconds after the last drop
        for (var s = 0; s < 100; s++)
        {
            _f.Run(1);
            peak = MathF.Max(peak, Energy(balls));
            energies.Add(Energy(balls));
        }

        Assert.True(energies[^1] < peak * 0.01f, $"energy {energies[^1]} of peak {peak}; by step: {string.Join(' ', energies.Where((_, i) => i % 10 == 9))}");
        foreach (var b in balls)
        {
            var p = PhysicsFixture.At(b);
            Assert.InRange(p.X, -width / 2f, width / 2f);
            Assert.InRange(p.Y, 0f, height);
        }

        // and it stays settled
        _f.RunSeconds(1f);
        Assert.True(Energy(balls) < peak * 0.01f);
        // The container's walls have no body, so the count is that of the balls.
        Assert.Equal(150, _f.World.BodyCount);
    }

    /// <summary>
    /// Sums linear motion only; a ball spinning on the spot adds nothing.
    /// </summary>
    private static float Energy(List<Rigidbody2D> balls)
    {
        var e = 0f;
        foreach (var b in balls)
        {
            e += 0.5f * b.Mass * b.Velocity.LengthSquared();
        }

        return e;
    }
}
