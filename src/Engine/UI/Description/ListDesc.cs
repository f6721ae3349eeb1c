namespace FruitMerge.Engine.UI.Description;

/// <summary>A list child: its layout, gaps, default item, selection and scrolling.</summary>
public sealed class ListDesc
{
    /// <summary>"SingleColumn" (the default), "SingleRow", "FlowHorizontal" or "FlowVertical".</summary>
    public string? layout { get; set; }

    public float? lineGap { get; set; }

    public float? columnGap { get; set; }

    /// <summary>Items per line of a flow layout; 0 (the default) fits as many as the view holds.</summary>
    public int? lineItemCount { get; set; }

    /// <summary>The item made for each entry: a "ui://" URL or a component id of this package.</summary>
    public string? defaultItem { get; set; }

    /// <summary>"Single" (the default), "Multiple", "MultipleSingleClick" or "None".</summary>
    public string? selectionMode { get; set; }

    /// <summary>"Vertical" (the default for columns), "Horizontal" (for rows), "Both" or "None".</summary>
    public string? scroll { get; set; }

    /// <summary>A drag ends on a whole page of the view.</summary>
    public bool? pageMode { get; set; }

    /// <summary>Items of the default item the list starts with.</summary>
    public int? numItems { get; set; }
}
