namespace FruitMerge.Engine.Animation;

/// <summary>
/// A moment of a clip. When play passes it, the animator calls <see cref="Callback"/> when set; otherwise the method
/// <see cref="FunctionName"/> on each component of its object that has one, taking nothing, or one float, int,
/// string or <see cref="AnimationEvent"/>.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = string.Empty;

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    public string StringParameter { get; set; } = string.Empty;

    public Action<AnimationEvent>? Callback { get; set; }
}
