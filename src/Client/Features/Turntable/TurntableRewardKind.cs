namespace FruitMerge.Client.Features.Turntable;

/// <summary>The layout the spin reward pop-up shows for one reward.</summary>
public enum TurntableRewardKind
{
    Frag_PayPal = 1,
    Frag_PS5 = 2,
    Frag_iPhone12 = 3,
    PayPal = 5,
    IPhone12 = 6,
    PS5 = 7,
    Scratch = 10,
    Collection = 11,
    RandomValue = 12,
    Failed = 13,
    Amazon = 14,
}
