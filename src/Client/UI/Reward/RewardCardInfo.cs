using FruitMerge.Client.Config;

namespace FruitMerge.Client.UI.Reward;

/// <summary>An offered reward: kind 1 PayPal cash, 4 diamonds, 5 Amazon balance; the row and column justify it to the server.</summary>
public sealed class RewardCardInfo
{
    public int type;
    public float value;
    public BaseVO? vo;
    public string? fieldName;
    public bool isVideo;
    public Action? action;
    public Action? onClose;
    public bool isGuide;
}
