namespace FruitMerge.Engine.Animation;

/// <summary>One animation playing (or played) on an armature, with its play count: 0 plays until stopped.</summary>
public sealed class ArmatureAnimationState
{
    internal ArmatureAnimationState(AnimationData animation, int playTimes, int layer, string? group, float fadeInTime)
    {
        Animation = animation;
        PlayTimes = playTimes;
        Layer = layer;
        Group = group;
        FadeInTime = fadeInTime;
    }

    public AnimationData Animation { get; }

    public string Name => Animation.Name;

    /// <summary>Passes to play; 0 without end.</summary>
    public int PlayTimes { get; }

    public int CurrentPlayTimes { get; internal set; }

    public int Layer { get; }

    public string? Group { get; }

    public float FadeInTime { get; }

    /// <summary>Seconds into the current pass.</summary>
    public float CurrentTime
    {
        get
        {
            var d = Animation.Duration;
            return d <= 0f ? 0f : IsCompleted ? d : (float)(Time % d);
        }
    }

    public float TimeScale { get; set; } = 1f;

    public bool IsPlaying { get; internal set; }

    /// <summary>Every pass it was asked for has played.</summary>
    public bool IsCompleted => PlayTimes > 0 && CurrentPlayTimes >= PlayTimes;

    internal double Time { get; set; }

    /// <summary>Replaced by another animation; it no longer moves.</summary>
    internal bool FadedOut { get; set; }
}
