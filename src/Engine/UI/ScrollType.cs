namespace FruitMerge.Engine.UI;

/// <summary>The directions a scroll pane moves in.</summary>
public enum ScrollType
{
    Vertical,
    Horizontal,
    Both,
    None,
}
