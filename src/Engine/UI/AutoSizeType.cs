namespace FruitMerge.Engine.UI;

public enum AutoSizeType
{
    None,

    /// <summary>Width and height follow the text.</summary>
    Both,

    /// <summary>The height follows the text; the width stays.</summary>
    Height,

    /// <summary>The size stays; text too big for it is drawn smaller until it fits.</summary>
    Shrink,
}
