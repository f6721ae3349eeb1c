namespace FruitMerge.Engine.UI.Description;

public sealed class ImageDesc
{
    /// <summary>Tint, "#RRGGBB" or "#RRGGBBAA".</summary>
    public string? color { get; set; }

    /// <summary>"none", "horizontal" or "vertical".</summary>
    public string? fillMethod { get; set; }

    /// <summary>For horizontal: "left" or "right"; for vertical: "top" or "bottom".</summary>
    public string? fillOrigin { get; set; }

    public float? fillAmount { get; set; }
}
