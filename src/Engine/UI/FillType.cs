namespace FruitMerge.Engine.UI;

/// <summary>How a loader fits its picture into its rectangle.</summary>
public enum FillType
{
    /// <summary>The picture's own size.</summary>
    None,

    /// <summary>As large as fits whole, keeping the aspect.</summary>
    Scale,
    ScaleMatchHeight,
    ScaleMatchWidth,

    /// <summary>Stretched to the rectangle.</summary>
    ScaleFree,

    /// <summary>Covers the whole rectangle, keeping the aspect.</summary>
    ScaleNoBorder,
}
