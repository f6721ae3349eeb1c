namespace FruitMerge.Engine.Rendering;

/// <summary>Which side of each line sits at the object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
