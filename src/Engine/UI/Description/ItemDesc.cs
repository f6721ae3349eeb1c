namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// One item of a package: an image ("file" is a PNG beside the description, or a "rect" of an "atlas" image),
/// a font ("file" is a font path in the content folder) or a component (its kind, size, controllers and children).
/// Kinds with settings of their own read them from a member named after the kind.
/// </summary>
public sealed class ItemDesc
{
    public string? id { get; set; }

    public string? name { get; set; }

    /// <summary>"image", "font" or "component".</summary>
    public string? type { get; set; }

    public string? file { get; set; }

    /// <summary>Nine-slice insets of an image: left, top, right, bottom.</summary>
    public float[]? scale9 { get; set; }

    /// <summary>Item id of the image this one is cut from.</summary>
    public string? atlas { get; set; }

    /// <summary>x, y, width, height inside the atlas.</summary>
    public float[]? rect { get; set; }

    /// <summary>Component kind: "component" or a kind a widget registers ("button", "list"...).</summary>
    public string? kind { get; set; }

    public float[]? size { get; set; }

    public float[]? pivot { get; set; }

    public bool? pivotAsAnchor { get; set; }

    /// <summary>Empty places of the component take touches (default true).</summary>
    public bool? opaque { get; set; }

    /// <summary>Children outside the component's rectangle are clipped.</summary>
    public bool? overflowHidden { get; set; }

    /// <summary>Name of the child that masks the others.</summary>
    public string? mask { get; set; }

    /// <summary>The mask is a hole: everything but its rectangle is drawn and touched.</summary>
    public bool? reversedMask { get; set; }

    public List<ControllerDesc>? controllers { get; set; }

    public List<ChildDesc>? children { get; set; }

    public ButtonDesc? button { get; set; }

    public LabelDesc? label { get; set; }

    public ProgressBarDesc? progressBar { get; set; }

    public ProgressBarDesc? slider { get; set; }

    public ComboBoxDesc? comboBox { get; set; }

    public WindowDesc? window { get; set; }

    /// <summary>Kept for the transitions of the component, read when they are built.</summary>
    public List<System.Text.Json.JsonElement>? transitions { get; set; }
}
