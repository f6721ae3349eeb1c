namespace FruitMerge.Engine.UI;

/// <summary>How a click changes a button: not at all, toggles it, or selects it (one of a group).</summary>
public enum ButtonMode
{
    Common,
    Check,
    Radio,
}
