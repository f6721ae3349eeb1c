namespace FruitMerge.Engine.UI.Description;

/// <summary>A movie clip on one page: whether it plays and the frame it shows (the clip's own when not given).</summary>
public sealed class GearAnimationDesc
{
    public bool? playing { get; set; }

    public int? frame { get; set; }
}
