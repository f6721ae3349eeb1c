namespace FruitMerge.Engine.Animation;

/// <summary>Names of the notifications an armature sends.</summary>
public static class ArmatureEventType
{
    public const string Start = "start";

    /// <summary>A pass ended and another follows.</summary>
    public const string LoopComplete = "loopComplete";

    /// <summary>The last pass ended.</summary>
    public const string Complete = "complete";

    public const string FrameEvent = "frameEvent";

    /// <summary>A timeline event that names a sound.</summary>
    public const string SoundEvent = "soundEvent";
}
