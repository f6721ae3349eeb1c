using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A stretch of rich text in one style, or an inline picture (<see cref="ImageUrl"/>, with empty text). A null
/// colour or size is the text field's own. Line breaks stay in the text. A picture without a width or height takes
/// its own size; with one of them it keeps its shape.
/// </summary>
public readonly record struct RichTextRun(
    string Text,
    Color? Color = null,
    float? Size = null,
    bool Bold = false,
    string? ImageUrl = null,
    RichTextLength? ImageWidth = null,
    RichTextLength? ImageHeight = null)
{
    /// <summary>The picture's size on the line, for a picture whose own size is <paramref name="natural"/>.</summary>
    public System.Numerics.Vector2 ImageSize(System.Numerics.Vector2 natural)
    {
        var w = ImageWidth?.Resolve(natural.X);
        var h = ImageHeight?.Resolve(natural.Y);
        return (w, h) switch
        {
            ({ } a, { } b) => new(a, b),
            ({ } a, null) => new(a, natural.X > 0f ? natural.Y * a / natural.X : natural.Y),
            (null, { } b) => new(natural.Y > 0f ? natural.X * b / natural.Y : natural.X, b),
            _ => natural,
        };
    }
}
