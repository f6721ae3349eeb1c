namespace FruitMerge.Engine.Animation;

/// <summary>One animation set or queued on a track. Its own notifications fire before the state's.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationData animation, int trackIndex, bool loop, float delay)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        Delay = delay;
        DelayLeft = delay;
    }

    public event TrackEntryDelegate? Start;

    /// <summary>The entry was replaced, cleared, or followed by the next queued one.</summary>
    public event TrackEntryDelegate? End;

    /// <summary>Each time a pass of the animation ends (every loop of a looping one).</summary>
    public event TrackEntryDelegate? Complete;

    public event TrackEntryEventDelegate? Event;

    public AnimationData Animation { get; }

    public int TrackIndex { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds this entry waits, once the one before it completes, before it starts.</summary>
    public float Delay { get; }

    /// <summary>Multiplies the state's time for this entry; 0 freezes it where it is.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry started (loops included). Setting it jumps without firing events.</summary>
    public float TrackTime
    {
        get => (float)Time;
        set => Time = Math.Max(0f, value);
    }

    /// <summary>Where in the animation the entry stands: within one pass, and held at the end once a single pass is over.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f)
            {
                return 0f;
            }

            return Loop ? (float)(Time % d) : (float)Math.Min(Time, d);
        }
    }

    /// <summary>At least one pass has ended.</summary>
    public bool IsComplete => Completions > 0;

    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Started and not yet ended.</summary>
    public bool IsCurrent { get; internal set; }

    internal double Time { get; set; }

    internal int Completions { get; set; }

    internal float DelayLeft { get; set; }

    /// <summary>The next entry's delay has begun to run: this one completed after the next was queued.</summary>
    internal bool HandingOver { get; set; }

    internal void RaiseStart() => Listeners.Notify(Start, this);

    internal void RaiseEnd() => Listeners.Notify(End, this);

    internal void RaiseComplete() => Listeners.Notify(Complete, this);

    internal void RaiseEvent(SkeletonEvent e) => Listeners.Notify(Event, this, e);
}
