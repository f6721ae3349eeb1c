namespace FruitMerge.Engine.Animation;

/// <summary>A slot of a live skeleton: which attachment it shows now (none: empty).</summary>
public sealed class SkeletonSlot(SlotData data)
{
    public SlotData Data { get; } = data;

    public string Name => Data.Name;

    /// <summary>Name of the attachment shown; looked up in the skeleton's skin, then the default skin.</summary>
    public string? AttachmentName { get; internal set; } = data.Attachment;
}
