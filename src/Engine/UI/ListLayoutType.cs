namespace FruitMerge.Engine.UI;

/// <summary>
/// How a list places its items: one column (top to bottom), one row (left to right), or rows filled left to right
/// (flow horizontal) or columns filled top to bottom (flow vertical), wrapping at the view or at the line count.
/// </summary>
public enum ListLayoutType
{
    SingleColumn,
    SingleRow,
    FlowHorizontal,
    FlowVertical,
}
