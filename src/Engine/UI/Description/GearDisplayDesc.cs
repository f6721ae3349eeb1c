namespace FruitMerge.Engine.UI.Description;

/// <summary>The child is shown only on these pages of the controller.</summary>
public sealed class GearDisplayDesc
{
    public string? controller { get; set; }

    public List<string>? pages { get; set; }
}
