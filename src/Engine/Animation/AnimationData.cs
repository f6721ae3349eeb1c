namespace FruitMerge.Engine.Animation;

/// <summary>One named animation: its length, the events on its timeline in time order, and the keys it poses
/// bones and slots with.</summary>
public sealed class AnimationData(string name, float duration, IReadOnlyList<EventData> events, IReadOnlyList<BoneTimeline>? bones = null, IReadOnlyList<SlotTimeline>? slots = null)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; } = duration;

    public IReadOnlyList<EventData> Events { get; } = events;

    public IReadOnlyList<BoneTimeline> BoneTimelines { get; } = bones ?? [];

    public IReadOnlyList<SlotTimeline> SlotTimelines { get; } = slots ?? [];

    /// <summary>Poses the skeleton as the animation stands at <paramref name="time"/> seconds of a pass; bones and
    /// slots it has no keys for keep what they have.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var bones = BoneTimelines;
        for (var i = 0; i < bones.Count; i++)
        {
            bones[i].Apply(skeleton, time);
        }

        var slots = SlotTimelines;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Apply(skeleton, time);
        }
    }
}
