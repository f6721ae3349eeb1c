namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// One child of a component, in drawing order: made from an item ("src", with "pkg" for another package) or of a
/// built-in kind ("graph", "text", "loader", "group"...). Settings of a kind sit in the member named after it.
/// </summary>
public sealed class ChildDesc
{
    public string? kind { get; set; }

    /// <summary>Item id of an image or component.</summary>
    public string? src { get; set; }

    /// <summary>Id or name of the package that holds <see cref="src"/>, when it is not this one.</summary>
    public string? pkg { get; set; }

    public string? name { get; set; }

    public float[]? xy { get; set; }

    public float[]? size { get; set; }

    public float[]? pivot { get; set; }

    public bool? anchor { get; set; }

    public float[]? scale { get; set; }

    public float? rotation { get; set; }

    public float? alpha { get; set; }

    public bool? visible { get; set; }

    public bool? touchable { get; set; }

    public bool? grayed { get; set; }

    public int? sortingOrder { get; set; }

    public bool? draggable { get; set; }

    /// <summary>Name of the group (a sibling) the child belongs to.</summary>
    public string? group { get; set; }

    public List<RelationDesc>? relations { get; set; }

    public GearsDesc? gears { get; set; }

    /// <summary>For a component child: the page each of its own controllers starts on, by controller name.</summary>
    public Dictionary<string, string>? pages { get; set; }

    public GraphDesc? graph { get; set; }

    public ImageDesc? image { get; set; }

    public TextDesc? text { get; set; }

    public LoaderDesc? loader { get; set; }

    public InputDesc? input { get; set; }

    public ButtonChildDesc? button { get; set; }

    public LabelDesc? label { get; set; }

    public ProgressBarDesc? progressBar { get; set; }

    public ListDesc? list { get; set; }

    public MovieClipDesc? movieclip { get; set; }
}
