namespace FruitMerge.Engine.Rendering;

public enum GlyphKind
{
    /// <summary>Drawn from the font's outline.</summary>
    Outline,

    /// <summary>Takes room and shows nothing (spaces).</summary>
    Blank,

    /// <summary>Takes no room (controls, joiners, variation selectors).</summary>
    ZeroWidth,

    /// <summary>Neither the font nor its fallbacks have it: drawn as a box.</summary>
    Missing,
}
