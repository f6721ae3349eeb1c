namespace FruitMerge.Client.Net.Protocol;

/// <summary>The configuration of the PP cash-out coin.</summary>
public sealed class SpecCoins_PP
{
    public float switch_limit;
    public float switch_max;
    public int day_limit;
    public SpecCoins_Switchpre? switch_pre;
    public float each_coins;
}
