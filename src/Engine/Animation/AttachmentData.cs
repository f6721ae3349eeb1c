using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>What a slot shows: drawn as part of the procedural effect in its colour and relative size.</summary>
public sealed class AttachmentData(string name, Color color, float scale = 1f)
{
    public string Name { get; } = name;

    public Color Color { get; } = color;

    /// <summary>Size relative to the skeleton's <see cref="SkeletonData.Size"/>.</summary>
    public float Scale { get; } = scale;
}
