using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

/// <summary>Hands out a table of draws in order and records the ranges asked for; running out is a test failure.</summary>
public sealed class ScriptedRandomSource(params double[] draws) : IRandomSource
{
    private readonly Queue<double> _draws = new(draws);

    public List<string> Requests { get; } = [];

    public int NextInt(int minInclusive, int maxExclusive)
    {
        Requests.Add($"int {minInclusive}..{maxExclusive}");
        return (int)Next();
    }

    public float NextFloat(float minInclusive, float maxInclusive)
    {
        Requests.Add($"float {minInclusive}..{maxInclusive}");
        return (float)Next();
    }

    public float NextValue()
    {
        Requests.Add("value");
        return (float)Next();
    }

    private double Next() => _draws.Count > 0 ? _draws.Dequeue() : throw new InvalidOperationException("no draw left in the table");
}
