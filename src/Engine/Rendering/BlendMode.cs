namespace FruitMerge.Engine.Rendering;

/// <summary>How a drawn colour combines with what is already there.</summary>
public enum BlendMode
{
    /// <summary>Over what is there by the colour's alpha.</summary>
    Alpha = 0,

    /// <summary>Adds the colour, by its alpha, to what is there: glows and light.</summary>
    Additive = 1,

    /// <summary>The colour, by its alpha, multiplies what is there: shadows and tints.</summary>
    Multiply = 2,

    /// <summary>The colour is already multiplied by its alpha.</summary>
    Premultiplied = 3,

    /// <summary>Replaces what is there, alpha included.</summary>
    Opaque = 4,
}
