namespace FruitMerge.Engine.Animation;

/// <summary>An event of an animation's timeline as it fires.</summary>
public sealed class SkeletonEvent(EventData data)
{
    public EventData Data { get; } = data;

    public string Name => Data.Name;

    public float Time => Data.Time;

    public int Int => Data.Int;

    public float Float => Data.Float;

    public string? String => Data.String;
}
