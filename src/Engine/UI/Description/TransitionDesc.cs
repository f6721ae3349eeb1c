namespace FruitMerge.Engine.UI.Description;

/// <summary>A named timeline of a component: its items in any order (they are sorted by time when built).</summary>
public sealed class TransitionDesc
{
    public string? name { get; set; }

    public List<TransitionItemDesc>? items { get; set; }
}
