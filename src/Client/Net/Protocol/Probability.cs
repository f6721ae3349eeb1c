namespace FruitMerge.Client.Net.Protocol;

/// <summary>The chances of the raffle's three prizes.</summary>
public sealed class Probability
{
    public float reward1;
    public float reward2;
    public float reward3;
}
