namespace FruitMerge.Client.Net.Protocol;

/// <summary>The free chest's timer and what it pays.</summary>
public sealed class FreeChest
{
    public int time;
    public int credit;
}
