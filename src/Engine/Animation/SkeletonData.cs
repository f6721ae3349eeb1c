namespace FruitMerge.Engine.Animation;

/// <summary>
/// What a skeleton or armature description holds: its animations (names, lengths, events, keys), bones, slots in
/// draw order, skins and the atlas its pictures come from.
/// Read by <see cref="SkeletonDataReader"/>; shared, never changed after reading.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, AnimationData> _animations;
    private readonly Dictionary<string, SkinData> _skins;

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<SkinData> skins, IReadOnlyList<AnimationData> animations, float size = 1f, SkeletonAtlas? atlas = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Animations = animations;
        Size = size;
        Atlas = atlas;
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<SkinData> Skins { get; }

    public IReadOnlyList<AnimationData> Animations { get; }

    /// <summary>Radius of the drawn effect in world units, before the object's scale.</summary>
    public float Size { get; }

    /// <summary>Where region attachments find their pictures; none draws none of them.</summary>
    public SkeletonAtlas? Atlas { get; }

    public SkinData? DefaultSkin => FindSkin(DefaultSkinName);

    public AnimationData? FindAnimation(string? name) => name is not null && _animations.TryGetValue(name, out var a) ? a : null;

    public SkinData? FindSkin(string? name) => name is not null && _skins.TryGetValue(name, out var s) ? s : null;

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones)
        {
            if (b.Name == name)
            {
                return b;
            }
        }

        return null;
    }
}
