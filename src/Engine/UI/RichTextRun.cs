using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A stretch of rich text in one style, or an inline picture (<see cref="ImageUrl"/>, with empty text). A null
/// colour or size is the text field's own. Line breaks stay in the text.
/// </summary>
public readonly record struct RichTextRun(string Text, Color? Color = null, float? Size = null, bool Bold = false, string? ImageUrl = null);
