namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// A look with one value per page of a controller of the component, by page name; pages not named keep the
/// child's own look. Kinds that blend (position, size, look, colour) take a "tween".
/// </summary>
public sealed class GearValuesDesc<T>
{
    public string? controller { get; set; }

    public Dictionary<string, T>? values { get; set; }

    public GearTweenDesc? tween { get; set; }
}
