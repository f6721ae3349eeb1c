namespace FruitMerge.Engine.UI.Description;

public sealed class GraphDesc
{
    /// <summary>"rect" (the default) or "empty".</summary>
    public string? shape { get; set; }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string? fill { get; set; }

    public string? line { get; set; }

    public float? lineSize { get; set; }
}
