namespace FruitMerge.Engine.UI.Description;

/// <summary>Looks of a child that follow a controller of its component.</summary>
public sealed class GearsDesc
{
    public GearDisplayDesc? display { get; set; }

    public GearXYDesc? xy { get; set; }
}
