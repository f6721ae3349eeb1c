namespace FruitMerge.Client.Util;

/// <summary>Draws from a <see cref="System.Random"/>; give a seed to replay the same draws.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    // reals are drawn on a grid of 2^24 steps so that both 0 and 1 can come up
    private const int Steps = 1 << 24;

    private readonly System.Random _random;

    public SystemRandomSource()
    {
        _random = new System.Random();
    }

    public SystemRandomSource(int seed)
    {
        _random = new System.Random(seed);
    }

    public int NextInt(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float NextFloat(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * NextValue());

    public float NextValue() => _random.Next(0, Steps + 1) / (float)Steps;
}
