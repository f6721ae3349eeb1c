namespace FruitMerge.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>The whole design fits: the smaller of the two factors.</summary>
    MatchWidthOrHeight,
    MatchWidth,
    MatchHeight,
}
