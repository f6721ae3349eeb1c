namespace FruitMerge.Client.Net.Protocol;

/// <summary>What kind of friend a cash-out coin redeem entry shows.</summary>
public enum SpecCoinRedeenItemType
{
    robot = 0,
    friend = 1,
    preFriend = 2,
}
