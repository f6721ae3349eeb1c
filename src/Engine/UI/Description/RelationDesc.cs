namespace FruitMerge.Engine.UI.Description;

/// <summary>Relations of a child to its component (no target) or to a sibling (its name).</summary>
public sealed class RelationDesc
{
    public string? target { get; set; }

    /// <summary>Names of <see cref="RelationType"/> members, as "Left_Left" or "Width".</summary>
    public List<string>? types { get; set; }

    public bool? percent { get; set; }
}
