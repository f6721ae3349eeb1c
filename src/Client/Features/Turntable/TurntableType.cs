namespace FruitMerge.Client.Features.Turntable;

/// <summary>What a wheel sector gives; the <c>type</c> column of the Turntable table.</summary>
public enum TurntableType
{
    Frag_PayPal = 1,
    Frag_PS5 = 2,
    Frag_iPhone12 = 3,
    PayPal_S = 4,
    PayPal_L = 5,
    IPhone12 = 6,
    PS5 = 7,
    PayPalGold = 8,
    Amazon = 9,
    Scratch = 10,
    Collection = 11,
    RandomValue = 12,
}
