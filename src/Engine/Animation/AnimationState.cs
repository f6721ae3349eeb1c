using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Plays animations of one skeleton on numbered tracks. Each track has a current entry and a queue:
/// <see cref="SetAnimation"/> replaces what plays, <see cref="AddAnimation"/> queues after it.
/// <para>Notifications, entry listeners before state listeners: start when an entry begins, event for each
/// timeline event passed, complete at the end of each pass, end when the entry is replaced, cleared or followed.
/// A single pass holds its last pose once complete until something replaces it.</para>
/// <para>A queued entry starts <see cref="TrackEntry.Delay"/> seconds after the entry before it completes a pass
/// (the next pass end of a looping one, or at once if a single pass is already over); while it waits the entry
/// before it keeps moving but notifies nothing more.</para>
/// </summary>
public sealed class AnimationState
{
    private readonly List<Track> _tracks = [];

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public event TrackEntryDelegate? Start;

    public event TrackEntryDelegate? End;

    public event TrackEntryDelegate? Complete;

    public event TrackEntryEventDelegate? Event;

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time of every track; 0 pauses them all.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    /// <summary>What plays on the track, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex].Current : null;

    /// <summary>Plays the animation now on the track, ending what played there and dropping its queue.
    /// Null (logged) for an unknown animation or a negative track.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        if (!TryFind(trackIndex, animationName, out var animation))
        {
            return null;
        }

        var track = TrackAt(trackIndex);
        track.Queue.Clear();
        var entry = new TrackEntry(animation, trackIndex, loop, 0f);
        var old = track.Current;
        if (old is not null)
        {
            old.Next = null;
            EndEntry(track, old);
        }

        if (track.Current is null)
        {
            StartEntry(track, entry);
        }

        return entry;
    }

    /// <summary>Queues the animation on the track (see the class notes for when it starts). On an empty track
    /// it starts at once, or after <paramref name="delay"/>. Null (logged) for an unknown animation or a negative track.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        if (!TryFind(trackIndex, animationName, out var animation))
        {
            return null;
        }

        var track = TrackAt(trackIndex);
        var entry = new TrackEntry(animation, trackIndex, loop, float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);
        var last = track.Queue.Count > 0 ? track.Queue[^1] : track.Current;
        if (last is null && entry.Delay <= 0f)
        {
            StartEntry(track, entry);
            return entry;
        }

        if (last is not null)
        {
            last.Next = entry;
        }

        track.Queue.Add(entry);
        if (track.Current is { Loop: false, IsComplete: true } done)
        {
            done.HandingOver = true;
        }

        return entry;
    }

    /// <summary>Ends what plays on the track and drops its queue.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Count)
        {
            return;
        }

        var track = _tracks[trackIndex];
        track.Queue.Clear();
        if (track.Current is { } cur)
        {
            cur.Next = null;
            EndEntry(track, cur);
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>), notifying as it goes.</summary>
    public void Update(float delta)
    {
        var dt = (double)delta * TimeScale;
        if (!(dt > 0))
        {
            return;
        }

        // listeners may add tracks: count again each time round
        for (var i = 0; i < _tracks.Count; i++)
        {
            UpdateTrack(_tracks[i], dt);
        }
    }

    /// <summary>Poses the skeleton by what each track plays now, lower tracks first so higher ones win where both key a bone or slot.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Current is { } entry)
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    private void UpdateTrack(Track track, double dt)
    {
        while (dt > 0)
        {
            var cur = track.Current;
            if (cur is null || cur.HandingOver)
            {
                if (track.Queue.Count == 0)
                {
                    if (cur is not null)
                    {
                        cur.Time += dt * cur.TimeScale;
                    }

                    return;
                }

                var next = track.Queue[0];
                if (next.DelayLeft > dt + Timeline.Epsilon)
                {
                    next.DelayLeft -= (float)dt;
                    if (cur is not null)
                    {
                        cur.Time += dt * cur.TimeScale;
                    }

                    return;
                }

                var wait = Math.Max(0.0, next.DelayLeft);
                dt -= wait;
                next.DelayLeft = 0f;
                track.Queue.RemoveAt(0);
                if (cur is not null)
                {
                    cur.Time += wait * cur.TimeScale;
                    EndEntry(track, cur);
                    if (track.Current is not null)
                    {
                        return;
                    }
                }

                StartEntry(track, next);
                if (!ReferenceEquals(track.Current, next))
                {
                    return;
                }

                continue;
            }

            var scale = (double)cur.TimeScale;
            if (!(scale > 0))
            {
                return;
            }

            var d = (double)cur.Animation.Duration;
            if (!cur.Loop && cur.IsComplete)
            {
                // holding the last pose
                cur.Time += dt * scale;
                return;
            }

            var boundary = d <= 0 ? cur.Time : cur.Loop ? (Math.Floor((cur.Time / d) + 1e-9) + 1) * d : d;
            var step = dt * scale;
            if (cur.Time + step < boundary - Timeline.Epsilon)
            {
                var from = cur.Time;
                cur.Time += step;
                FireEvents(track, cur, from, cur.Time, reachedEnd: false);
                return;
            }

            var start = cur.Time;
            dt -= Math.Max(0.0, boundary - start) / scale;
            cur.Time = boundary;
            if (!FireEvents(track, cur, start, boundary, reachedEnd: true))
            {
                return;
            }

            cur.Completions++;
            cur.RaiseComplete();
            if (!ReferenceEquals(track.Current, cur))
            {
                return;
            }

            Listeners.Notify(Complete, cur);
            if (!ReferenceEquals(track.Current, cur))
            {
                return;
            }

            if (track.Queue.Count > 0)
            {
                cur.HandingOver = true;
                continue;
            }

            if (d <= 0)
            {
                return;
            }
        }
    }

    /// <summary>False when a listener replaced the entry.</summary>
    private bool FireEvents(Track track, TrackEntry entry, double from, double to, bool reachedEnd)
    {
        Timeline.EventRange(entry.Animation, from, to, reachedEnd, out var first, out var end);
        var events = entry.Animation.Events;
        for (var i = first; i < end; i++)
        {
            var e = events[i].Fired;
            entry.RaiseEvent(e);
            if (ReferenceEquals(track.Current, entry))
            {
                Listeners.Notify(Event, entry, e);
            }

            if (!ReferenceEquals(track.Current, entry))
            {
                return false;
            }
        }

        return true;
    }

    private void StartEntry(Track track, TrackEntry entry)
    {
        track.Current = entry;
        entry.IsCurrent = true;
        entry.RaiseStart();
        if (ReferenceEquals(track.Current, entry))
        {
            Listeners.Notify(Start, entry);
        }
    }

    private void EndEntry(Track track, TrackEntry entry)
    {
        track.Current = null;
        entry.IsCurrent = false;
        entry.HandingOver = false;
        entry.RaiseEnd();
        Listeners.Notify(End, entry);
    }

    private bool TryFind(int trackIndex, string animationName, out AnimationData animation)
    {
        animation = null!;
        if (trackIndex < 0)
        {
            EngineLog.Error($"[AnimationState]{Data.Name}: track {trackIndex} does not exist");
            return false;
        }

        if (Data.FindAnimation(animationName) is not { } found)
        {
            EngineLog.Error($"[AnimationState]{Data.Name} has no animation named \"{animationName}\"");
            return false;
        }

        animation = found;
        return true;
    }

    private Track TrackAt(int index)
    {
        while (_tracks.Count <= index)
        {
            _tracks.Add(new Track());
        }

        return _tracks[index];
    }

    private sealed class Track
    {
        public TrackEntry? Current { get; set; }

        public List<TrackEntry> Queue { get; } = [];
    }
}
