namespace FruitMerge.Client.UI.Guidance;

/// <summary>Where the tip of a guidance step stands: above the target (<see cref="UP"/>) or below the hand (<see cref="Down"/>).</summary>
public enum GuideHandDirection
{
    UP = 0,
    Down = 1,
}
