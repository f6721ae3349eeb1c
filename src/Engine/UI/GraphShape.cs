namespace FruitMerge.Engine.UI;

public enum GraphShape
{
    /// <summary>Draws nothing; still takes touches when touchable.</summary>
    Empty,
    Rect,
}
