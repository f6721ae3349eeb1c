namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// A progress bar's (or slider's) range and value. Its child "bar" is stretched to the value (an image with a
/// fill method is filled instead), "title" shows the value as <see cref="titleType"/> says; a slider's "grip" is dragged.
/// </summary>
public sealed class ProgressBarDesc
{
    public double? min { get; set; }

    public double? max { get; set; }

    public double? value { get; set; }

    /// <summary>"percent" (the default), "valueAndMax", "value" or "max".</summary>
    public string? titleType { get; set; }

    /// <summary>The bar grows from the right (bottom) rather than the left (top).</summary>
    public bool? reverse { get; set; }
}
