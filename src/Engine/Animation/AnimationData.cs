namespace FruitMerge.Engine.Animation;

/// <summary>One named animation: its length and the events on its timeline, in time order.</summary>
public sealed class AnimationData(string name, float duration, IReadOnlyList<EventData> events)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; } = duration;

    public IReadOnlyList<EventData> Events { get; } = events;
}
