using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>A slot of a live skeleton: its bone, which attachment it shows now (none: empty) and its tint.</summary>
public sealed class SkeletonSlot
{
    public SkeletonSlot(SlotData data, Bone? bone = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Bone = bone;
        AttachmentName = data.Attachment;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    /// <summary>None: the slot sits at the skeleton's origin.</summary>
    public Bone? Bone { get; }

    /// <summary>Name of the attachment shown; looked up in the skeleton's skin, then the default skin.</summary>
    public string? AttachmentName { get; internal set; }

    /// <summary>Multiplies the attachment's colour; animations key it.</summary>
    public Color Color { get; set; }
}
