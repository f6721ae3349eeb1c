namespace FruitMerge.Client.Net.Protocol;

/// <summary>A friend shown in the cash-out coin redeem.</summary>
public sealed class FriendItem
{
    public string? uid;
    public string? nick;
    public string? icon;
    public SpecCoinRedeenItemType type;
}
