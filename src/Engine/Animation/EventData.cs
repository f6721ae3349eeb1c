namespace FruitMerge.Engine.Animation;

/// <summary>A named event at a time of an animation, with the values the description gives it.</summary>
public sealed class EventData(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null, string? audioPath = null)
{
    public string Name { get; } = name;

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; } = time;

    public int Int { get; } = intValue;

    public float Float { get; } = floatValue;

    public string? String { get; } = stringValue;

    /// <summary>Set for sound events: the sound to play.</summary>
    public string? AudioPath { get; } = audioPath;

    /// <summary>The event as listeners get it: one for each event of the description, so firing makes nothing new.</summary>
    internal SkeletonEvent Fired => field ??= new SkeletonEvent(this);
}
