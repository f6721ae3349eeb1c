namespace FruitMerge.Engine.UI;

/// <summary>What a click on a list item does to the selection: selects only it, toggles it (two forms), or nothing.</summary>
public enum ListSelectionMode
{
    Single,
    Multiple,
    MultipleSingleClick,
    None,
}
