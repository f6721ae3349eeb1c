namespace FruitMerge.Client.Net.Protocol;

/// <summary>What a player needs before the PP coin can be switched.</summary>
public sealed class SpecCoins_Switchpre
{
    public int friends;
}
