namespace FruitMerge.Client.UI.Reward;

/// <summary>The kinds of <see cref="RewardCardInfo.type"/>.</summary>
public static class RewardKinds
{
    public const int PayPal = 1;
    public const int Diamond = 4;
    public const int Amazon = 5;
}
