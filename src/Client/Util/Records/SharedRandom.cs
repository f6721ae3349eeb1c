namespace FruitMerge.Client.Util.Records;

/// <summary>One seeded random generator that callers share.</summary>
public static class SharedRandom
{
    public static Random? random { get; private set; }

    public static Random Seed(int seed)
    {
        random = new Random(seed);
        return random;
    }

    /// <summary>From <paramref name="min"/> (included) to <paramref name="max"/> (excluded); min when they are equal.</summary>
    public static int Range(int min, int max) => Generator().Next(min, max);

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => (Generator().NextSingle() * (max - min)) + min;

    private static Random Generator()
    {
        if (random is null)
        {
            LogUtil.LogWarning("[SharedRandom]Range before Seed: seeding from the clock");
            Seed(Environment.TickCount);
        }

        return random!;
    }
}
