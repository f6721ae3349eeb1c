using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Records;

/// <summary>
/// One seeded random generator that callers share, from any thread. Unseeded, the first draw seeds it from the
/// engine's clock; the seed belongs to the run, so the next run seeds afresh.
/// </summary>
public static class SharedRandom
{
    private static readonly Lock Gate = new();
    private static volatile LockedRandom? _random;

    static SharedRandom() => RunState.OnRunEnd(typeof(SharedRandom), static () =>
    {
        lock (Gate)
        {
            _random = null;
        }
    });

    /// <summary>The shared generator; none until seeded.</summary>
    public static Random? random => _random;

    /// <summary>Makes a new generator from <paramref name="seed"/>, keeps it and returns it.</summary>
    public static Random Seed(int seed)
    {
        var created = new LockedRandom(seed);
        lock (Gate)
        {
            _random = created;
        }

        return created;
    }

    /// <summary>From <paramref name="min"/> (included) to <paramref name="max"/> (excluded); min when they are equal.</summary>
    public static int Range(int min, int max) => Generator().Next(min, max);

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => (Generator().NextSingle() * (max - min)) + min;

    /// <summary>The seed an unseeded generator takes: the engine's wall clock, which a test can fix.</summary>
    internal static int ClockSeed()
    {
        var ticks = SystemClock.UtcNow.UtcTicks;
        return (int)ticks ^ (int)(ticks >> 32);
    }

    private static LockedRandom Generator()
    {
        var current = _random;
        if (current is not null)
        {
            return current;
        }

        lock (Gate)
        {
            if (_random is null)
            {
                LogUtil.LogWarning("[SharedRandom]Range before Seed: seeding from the clock");
                _random = new LockedRandom(ClockSeed());
            }

            return _random;
        }
    }
}
