namespace FruitMerge.Client.Net.Protocol;

/// <summary>One prize of the raffle configuration.</summary>
public sealed class RaffleReward
{
    public int number;
    public int type;
    public int value;
    public float probability;
}
