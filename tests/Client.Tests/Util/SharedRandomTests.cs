/*
 * Checks the shared generator's seeding, its lifetime and its use from many threads. Creating and
 * disposing a host ends a run, which drops the generator; the next draw then seeds a new one from
 * the engine clock. The two list helpers make the same alternating calls, so that sequences can be
 * compared value by value.
 */
using FruitMerge.Client.Util.Records;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util;

public sealed class SharedRandomTests : IDisposable
{
    public void Dispose()
    {
        // Clock and generator are both static, so each is put back for later tests.
        SystemClock.Reset();
        new HeadlessHost().Dispose();
    }

    [Fact]
    public void A_seed_replays_the_plain_generators_sequence()
    {
        var expected = new Random(7);
        var first = Draws(SharedRandom.Seed(7));
        Assert.Equal(Draws(expected), first);

        SharedRandom.Seed(7);
        Assert.Equal(first, Draws(SharedRandom.random!));
    }

    [Fact]
    public void Unseeded_it_seeds_from_the_engine_clock_and_each_run_seeds_afresh()
    {
        var at = new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);
        SystemClock.Set(at);
        new HeadlessHost().Dispose();
        Assert.Null(SharedRandom.random);
        var first = RangeDraws();

        // the seed went with the run: the next one takes the clock again
        new HeadlessHost().Dispose();
        Assert.Null(SharedRandom.random);
        Assert.Equal(first, RangeDraws());

        // One tick is the smallest step of the clock, and it must already change the seed.
        SystemClock.Set(at.AddTicks(1));
        new HeadlessHost().Dispose();
        Assert.NotEqual(first, RangeDraws());
    }

    [Fact]
    public void Many_threads_drawing_at_once_keep_the_generator_whole()
    {
        SharedRandom.Seed(11);
        var outOfRange = 0;
        // Up to eight threads make 3.2 million draws in total, to provoke collisions inside the
        // generator.
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            for (var i = 0; i < 200_000; i++)
            {
                var n = SharedRandom.Range(1, 1000);
                var f = SharedRandom.Range(2f, 3f);
                if (n is < 1 or >= 1000 || f is < 2f or >= 3f)
                {
                    // The counter is shared by the parallel bodies, so a plain increment could
                    // lose counts.
                    Interlocked.Increment(ref outOfRange);
                }
            }
        });

        Assert.Equal(0, outOfRange);

        // a generator broken by unsynchronised draws gives the same value (0) from then on
        var after = Enumerable.Range(0, 100).Select(_ => SharedRandom.Range(0, 1_000_000)).Distinct().Count();
        // Repeats are rare among 100 draws from a million values, while a stuck generator gives a
        // single distinct one.
        Assert.True(after > 90, $"{after} distinct values in 100 draws");
    }

    private static List<double> Draws(Random random) =>
        [.. Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Next(0, 1000) : (double)random.NextSingle())];

    private static List<double> RangeDraws() =>
        [.. Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? SharedRandom.Range(0, 1000) : (double)SharedRandom.Range(0f, 1f))];
}
