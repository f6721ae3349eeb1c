namespace FruitMerge.Engine.Animation;

/// <summary>A slot on a bone and the attachment it shows in the setup pose (none: empty).</summary>
public sealed class SlotData(string name, string? bone, string? attachment)
{
    public string Name { get; } = name;

    public string? Bone { get; } = bone;

    public string? Attachment { get; } = attachment;
}
