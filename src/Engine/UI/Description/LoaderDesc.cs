namespace FruitMerge.Engine.UI.Description;

public sealed class LoaderDesc
{
    /// <summary>A "ui://" item or a picture path in the content folder.</summary>
    public string? url { get; set; }

    /// <summary>A <see cref="FillType"/> name: "None", "Scale", "ScaleMatchHeight", "ScaleMatchWidth", "ScaleFree", "ScaleNoBorder".</summary>
    public string? fill { get; set; }

    public string? align { get; set; }

    public string? valign { get; set; }

    public bool? autoSize { get; set; }

    public string? color { get; set; }
}
