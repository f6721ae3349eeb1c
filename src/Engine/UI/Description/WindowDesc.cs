namespace FruitMerge.Engine.UI.Description;

/// <summary>A window component's settings: the window is its own content.</summary>
public sealed class WindowDesc
{
    /// <summary>Shown above the modal layer, which takes every touch below it.</summary>
    public bool? modal { get; set; }
}
