namespace FruitMerge.Engine.UI.Description;

/// <summary>The look of a child on one page; what is not given is the child's own.</summary>
public sealed class GearLookDesc
{
    public float? alpha { get; set; }

    public float? rotation { get; set; }

    public bool? grayed { get; set; }

    public bool? touchable { get; set; }
}
