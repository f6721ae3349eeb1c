namespace FruitMerge.Client.Features.CheckIn;

/// <summary>What a check-in day asks before it pays; the values are fixed.</summary>
public enum CheckInAdMode
{
    Null = 1,
    interstitial = 2,
    Video = 3,
}
