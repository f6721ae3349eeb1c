namespace FruitMerge.Engine.UI.Description;

/// <summary>The child's position per page of the controller; pages not named keep the child's own position.</summary>
public sealed class GearXYDesc
{
    public string? controller { get; set; }

    public Dictionary<string, float[]>? values { get; set; }

    /// <summary>Moves to the new page's place over time instead of at once.</summary>
    public GearTweenDesc? tween { get; set; }
}
