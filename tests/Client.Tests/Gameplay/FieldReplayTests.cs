/*
 * Plays whole games from a fixed list of drop positions and checks that they repeat exactly and
 * that the pile comes to rest. FieldFixture seeds the random source and steps fixed frames, so the
 * seed is the only input that differs between games. Play reduces a game to its score and a text
 * of the pile, and Energy measures how much the pile still moves.
 */
using System.Globalization;
using FruitMerge.Client.Gameplay.Field;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Gameplay;

/// <summary>Whole games of scripted drops on the fixed clock with a seeded random source.</summary>
public sealed class FieldReplayTests(ITestOutputHelper output)
{
    private const int DropCount = 40;

    /// <summary>
    /// Depends on the index alone and stays within 3.2 of the centre, so every game gets the same
    /// drops.
    /// </summary>
    private static float DropX(int i) => MathF.Sin(i * 2.3f) * 3.2f;

    private static (int Score, string Pile) Play(int seed)
    {
        using var fx = new FieldFixture(seed);
        var field = fx.Open();
        for (var i = 0; i < DropCount; i++)
        {
            fx.DropAt(DropX(i));
            fx.Host.Step(30);
        }

        fx.Host.Step(180);
        // Sorting by id keeps the text independent of child order, and four decimals with the
        // invariant culture make it comparable.
        var pile = string.Join(" ", fx.Pile().OrderBy(f => f.id).Select(f =>
            string.Create(CultureInfo.InvariantCulture, $"{f.level}@{f.Transform.Position.X:F4},{f.Transform.Position.Y:F4}")));
        return (field.Score, pile);
    }

    [Fact]
    public void A_recorded_session_replays_to_the_same_score_and_pile()
    {
        var first = Play(21);
        var second = Play(21);
        output.WriteLine($"score {first.Score}: {first.Pile}");

        Assert.True(first.Score > 0);
        Assert.Equal(first, second);
        // Another seed must change the pile, or the equality above would prove nothing about the
        // seed.
        Assert.NotEqual(first.Pile, Play(22).Pile);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(13)]
    public void The_pile_comes_to_rest_within_a_second_of_the_last_drop_landing(int seed)
    {
        using var fx = new FieldFixture(seed);
        fx.Open();
        for (var i = 0; i < 25; i++)
        {
            fx.DropAt(DropX(i));
            fx.Host.Step(45);
        }

        // the last fruit falls from the spawner; within a second of its landing the pile, and any merge it set off, is still
        var last = fx.Spawner.newFruit!;
        fx.DropAt(0.3f);
        // A fruit without a body ends the wait too, so velocity is read only while there is a
        // body.
        var landed = fx.Host.StepUntil(() => last.isLandSoundPlayed || last.isHeChenging || last.enyRigidbody is not { } b || b.Velocity.Y > -0.5f, 240);
        Assert.True(landed);
        var frames = 0;
        var log = new List<string>();
        // Energy is sampled at frames 0 to 60; only a pile that never calms leaves the counter at
        // 61.
        for (; frames <= 60; frames++)
        {
            var e = Energy(fx.Pile());
            log.Add(e.ToString("F4", CultureInfo.InvariantCulture));
            if (e < 0.002f)
            {
                break;
            }

            fx.Host.Step();
        }

        output.WriteLine(string.Join(" ", log));
        Assert.True(frames <= 60, $"kinetic energy after the last landing: {string.Join(" ", log)}");
    }

    internal static float Energy(List<FruitEny> pile)
    {
        var e = 0f;
        foreach (var f in pile)
        {
            if (f.enyRigidbody is { } body)
            {
                var r = f.radius;
                e += 0.5f * body.Mass * body.Velocity.LengthSquared();
                // A disc's inertia is half of m·r², so its spin energy is a quarter of m·r²·ω².
                // The squared π/180 turns degrees per second into radians.
                e += 0.25f * body.Mass * r * r * body.AngularVelocity * body.AngularVelocity * (MathF.PI / 180f) * (MathF.PI / 180f);
            }
        }

        return e;
    }
}
