namespace FruitMerge.Client.Net.Protocol;

/// <summary>One ticket offer of the raffle shop.</summary>
public sealed class RaffleTicket
{
    public int price;
    public int tickets;
}
