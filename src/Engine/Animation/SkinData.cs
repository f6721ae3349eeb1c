namespace FruitMerge.Engine.Animation;

/// <summary>Attachments by slot and attachment name. A skin other than the default one overrides the default's
/// attachments of the same names, so changing skin changes the look without changing which slots show what.</summary>
public sealed class SkinData(string name, IReadOnlyDictionary<string, IReadOnlyDictionary<string, AttachmentData>> attachments)
{
    public string Name { get; } = name;

    /// <summary>Slot name → attachment name → attachment.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, AttachmentData>> Attachments { get; } = attachments;

    public AttachmentData? GetAttachment(string slot, string attachment) =>
        Attachments.TryGetValue(slot, out var bySlot) && bySlot.TryGetValue(attachment, out var a) ? a : null;
}
