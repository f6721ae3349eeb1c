using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// The live pose of one skeleton: its skin, what each slot shows, its tint and its scale (−1 on x mirrors it).
/// Attachments are found in the current skin first, then in the default skin.
/// </summary>
public sealed class Skeleton
{
    private readonly SkeletonSlot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _slots = [.. data.Slots.Select(s => new SkeletonSlot(s))];
    }

    public SkeletonData Data { get; }

    /// <summary>The skin set, or none (the default skin alone).</summary>
    public SkinData? Skin { get; private set; }

    public IReadOnlyList<SkeletonSlot> Slots => _slots;

    /// <summary>Tint of everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Sets the skin by name; null or empty clears it. An unknown name is logged and changes nothing.</summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            Skin = null;
            return true;
        }

        if (Data.FindSkin(skinName) is not { } skin)
        {
            EngineLog.Error($"[Skeleton]{Data.Name} has no skin named \"{skinName}\"; keeping {Skin?.Name ?? "none"}");
            return false;
        }

        Skin = skin;
        return true;
    }

    /// <summary>Every slot back to the attachment of the setup pose.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots)
        {
            s.AttachmentName = s.Data.Attachment;
        }
    }

    /// <summary>The setup pose; the stand-in has no bone transforms, so this is the slots' setup.</summary>
    public void SetToSetupPose() => SetSlotsToSetupPose();

    public SkeletonSlot? FindSlot(string slotName)
    {
        foreach (var s in _slots)
        {
            if (s.Name == slotName)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>The attachment of that name for the slot, from the skin or else the default skin; none when neither has it.</summary>
    public AttachmentData? GetAttachment(string slotName, string attachmentName) =>
        Skin?.GetAttachment(slotName, attachmentName) ?? Data.DefaultSkin?.GetAttachment(slotName, attachmentName);

    /// <summary>What the slot shows now, or none.</summary>
    public AttachmentData? GetAttachment(SkeletonSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return slot.AttachmentName is { } a ? GetAttachment(slot.Name, a) : null;
    }

    /// <summary>Shows the attachment in the slot; null or empty empties it. An unknown slot or attachment is logged and changes nothing.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot)
        {
            EngineLog.Error($"[Skeleton]{Data.Name} has no slot named \"{slotName}\"");
            return false;
        }

        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.AttachmentName = null;
            return true;
        }

        if (GetAttachment(slotName, attachmentName) is null)
        {
            EngineLog.Error($"[Skeleton]{Data.Name}: slot {slotName} has no attachment named \"{attachmentName}\" in skin {Skin?.Name ?? SkeletonData.DefaultSkinName}");
            return false;
        }

        slot.AttachmentName = attachmentName;
        return true;
    }
}
