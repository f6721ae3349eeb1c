namespace FruitMerge.Engine.UI.Description;

public sealed class TextDesc
{
    public string? text { get; set; }

    /// <summary>A registered font alias or a "ui://" font item; none for the default font.</summary>
    public string? font { get; set; }

    public float? fontSize { get; set; }

    public string? color { get; set; }

    /// <summary>"left", "center" or "right".</summary>
    public string? align { get; set; }

    /// <summary>"top", "middle" or "bottom".</summary>
    public string? valign { get; set; }

    /// <summary>"none" (text that overflows is cut at the box), "both" (width and height follow the text), "height"
    /// or "shrink" (the box stays and the text is drawn smaller until it fits).</summary>
    public string? autoSize { get; set; }

    public string? strokeColor { get; set; }

    public float? stroke { get; set; }

    public float? letterSpacing { get; set; }

    public string? shadowColor { get; set; }

    /// <summary>[x, y] in pixels; no shadow without it.</summary>
    public float[]? shadowOffset { get; set; }
}
