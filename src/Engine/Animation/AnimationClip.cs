namespace FruitMerge.Engine.Animation;

/// <summary>
/// Keyed changes over <see cref="Length"/> seconds: float curves on transforms and renderer colours, stepped sprites
/// and active flags, all on objects by path below the animator, and events at times. Read from our JSON by
/// <see cref="AnimationClipReader"/> or built in code.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass; 0 for a pose that does not move.</summary>
    public float Length { get; }

    /// <summary>Wraps round at the end; otherwise holds its last pose.</summary>
    public bool Loop { get; }

    public List<ClipCurve> Curves { get; } = [];

    /// <summary>Content paths of the sprite renderer's sprite.</summary>
    public List<ClipStepTrack<string>> Sprites { get; } = [];

    public List<ClipStepTrack<bool>> Active { get; } = [];

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds the event in time order (after those at the same time); its time is kept inside the clip.</summary>
    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Time = float.IsFinite(e.Time) ? Math.Clamp(e.Time, 0f, Length) : 0f;
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
        {
            i--;
        }

        _events.Insert(i, e);
    }

    public override string ToString() => Name;
}
