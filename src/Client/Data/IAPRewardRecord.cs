namespace FruitMerge.Client.Data;

/// <summary>One amount credited by the purchase exchange, stored in the player record.</summary>
public sealed class IAPRewardRecord
{
    public float value;
    public string? desc;

    /// <summary>The cash-out coin kind, such as "AWS" or "PP".</summary>
    public string? type;
}
