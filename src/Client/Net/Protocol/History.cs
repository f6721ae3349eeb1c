namespace FruitMerge.Client.Net.Protocol;

/// <summary>One friend who joined through the player's invitation.</summary>
public sealed class History
{
    public double time;
    public string? uid;
}
