namespace FruitMerge.Client.Net.Protocol;

/// <summary>A gift-card provider.</summary>
public sealed class Gifts
{
    public string? provider;
}
