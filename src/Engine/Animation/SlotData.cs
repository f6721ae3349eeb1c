using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>A slot on a bone, the attachment it shows in the setup pose (none: empty) and its tint. Slots draw in
/// the order the description lists them.</summary>
public sealed class SlotData(string name, string? bone, string? attachment, Color? color = null)
{
    public string Name { get; } = name;

    public string? Bone { get; } = bone;

    public string? Attachment { get; } = attachment;

    public Color Color { get; } = color ?? Color.White;
}
