namespace FruitMerge.Client.Util;

/// <summary>The three draws every random helper is built on. Swap it (<see cref="RandomUtil.Source"/>) to seed or script the draws.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> to below <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    int NextInt(int minInclusive, int maxExclusive);

    /// <summary>A real number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    float NextFloat(float minInclusive, float maxInclusive);

    /// <summary>A real number in [0, 1], both ends included.</summary>
    float NextValue();
}
