namespace FruitMerge.Client.Features.Raffle;

/// <summary>What the raffle popup offers: the daily free claim or the last draw's prize.</summary>
public enum RafflePopMode
{
    freeTacket = 0,
    reward = 1,
}
