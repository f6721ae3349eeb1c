namespace FruitMerge.Client.Net.Protocol;

/// <summary>One change of the player's credit balance.</summary>
public sealed class CreditRecordData
{
    public int id;
    public int time;
    public string? from;
    public int change;
    public int amount;
}
