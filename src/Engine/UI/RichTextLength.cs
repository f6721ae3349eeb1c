namespace FruitMerge.Engine.UI;

/// <summary>A size of an inline picture: pixels, or a percent of the picture's own size.</summary>
public readonly record struct RichTextLength(float Value, bool Percent)
{
    /// <summary>The size in pixels, for a picture whose own size is <paramref name="natural"/>.</summary>
    public float Resolve(float natural) => Percent ? natural * Value / 100f : Value;
}
