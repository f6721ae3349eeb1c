using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// The live pose of one skeleton: its bones, its skin, what each slot shows, its tint and its scale (−1 on x
/// mirrors it). Attachments are found in the current skin first, then in the default skin. Bone world transforms
/// hold from one <see cref="UpdateWorldTransform"/> to the next.
/// </summary>
public sealed class Skeleton
{
    private readonly SkeletonSlot[] _slots;
    private readonly Bone[] _bones;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;

        // the reader lists parents before their children, so one pass links them
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent is null ? null : FindBoneIn(i, b.Parent));
        }

        _slots = [.. data.Slots.Select(s => new SkeletonSlot(s, s.Bone is null ? null : FindBone(s.Bone)))];
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>The first bone, or none.</summary>
    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    /// <summary>The skin set, or none (the default skin alone).</summary>
    public SkinData? Skin { get; private set; }

    /// <summary>In draw order.</summary>
    public IReadOnlyList<SkeletonSlot> Slots => _slots;

    internal Bone[] BoneArray => _bones;

    internal SkeletonSlot[] SlotArray => _slots;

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

    /// <summary>Every slot back to the attachment and colour of the setup pose.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots)
        {
            s.AttachmentName = s.Data.Attachment;
            s.Color = s.Data.Color;
        }
    }

    /// <summary>Every bone back to its setup place, rotation and scale (world transforms follow on the next update).</summary>
    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones)
        {
            b.SetToSetupPose();
        }
    }

    /// <summary>Bones and slots back to the setup pose, world transforms updated.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>Works out every bone's transform in the skeleton's space from the local poses, the skeleton's scale on the roots.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var b in _bones)
        {
            if (b.Parent is { } p)
            {
                b.UpdateWorldTransform(p.WorldMatrix);
            }
            else
            {
                b.UpdateWorldTransform(root);
            }
        }
    }

    public Bone? FindBone(string boneName) => FindBoneIn(_bones.Length, boneName);

    /// <summary>The bounding box the slot shows now, in the skeleton's space, written into <paramref name="points"/>
    /// (cleared first); false when the slot shows something else or nothing.</summary>
    public bool GetBoundingBox(SkeletonSlot slot, List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(points);
        points.Clear();
        if (GetAttachment(slot) is not { Kind: AttachmentKind.BoundingBox } box)
        {
            return false;
        }

        var m = slot.Bone?.WorldMatrix ?? Matrix3x2.CreateScale(ScaleX, ScaleY);
        var vertices = box.Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            points.Add(Vector2.Transform(vertices[i], m));
        }

        return true;
    }

    private Bone? FindBoneIn(int count, string boneName)
    {
        for (var i = 0; i < count; i++)
        {
            if (_bones[i].Name == boneName)
            {
                return _bones[i];
            }
        }

        return null;
    }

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
