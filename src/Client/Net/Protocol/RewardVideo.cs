namespace FruitMerge.Client.Net.Protocol;

/// <summary>The rewarded videos left and when the next one comes.</summary>
public sealed class RewardVideo
{
    public int left;
    public int inc_time;
}
