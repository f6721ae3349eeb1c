namespace FruitMerge.Engine.UI;

/// <summary>Which part of an image shows for a fill amount below 1.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
}
