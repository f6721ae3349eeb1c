namespace FruitMerge.Engine.Animation;

/// <summary>One animation playing (or played) on an armature, with its play count: 0 plays until stopped.</summary>
public sealed class ArmatureAnimationState
{
    private ArmatureEvent?[]? _timelineNotices;
    private List<ArmatureEvent>? _notices;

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

    /// <summary>The notification of that type (and timeline event, −1 for none) of this state: one of each, so
    /// notifying every pass makes nothing new.</summary>
    internal ArmatureEvent Notice(ArmatureComponent armature, string type, int eventIndex)
    {
        if (eventIndex >= 0)
        {
            _timelineNotices ??= new ArmatureEvent?[Animation.Events.Count];
            return _timelineNotices[eventIndex] ??= new ArmatureEvent(type, armature, this, Animation.Events[eventIndex]);
        }

        _notices ??= [];
        foreach (var n in _notices)
        {
            if (n.Type == type && ReferenceEquals(n.Armature, armature))
            {
                return n;
            }
        }

        var made = new ArmatureEvent(type, armature, this, null);
        _notices.Add(made);
        return made;
    }

    /// <summary>Replaced by another animation; it no longer moves.</summary>
    internal bool FadedOut { get; set; }
}
