namespace FruitMerge.Engine.UI.Description;

/// <summary>A label's title and icon (its children "title" and "icon"); the same settings serve a label child.</summary>
public sealed class LabelDesc
{
    public string? title { get; set; }

    public string? icon { get; set; }
}
