namespace FruitMerge.Client.Net.Protocol;

/// <summary>The cash-out coin configuration by coin kind.</summary>
public sealed class SpecCoins
{
    public SpecCoins_PP? PP;
}
