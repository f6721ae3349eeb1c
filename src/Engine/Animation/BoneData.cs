namespace FruitMerge.Engine.Animation;

public sealed class BoneData(string name, string? parent)
{
    public string Name { get; } = name;

    /// <summary>None for the root.</summary>
    public string? Parent { get; } = parent;
}
