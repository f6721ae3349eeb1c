using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Plays an armature's animations: one state per layer (and group); playing one stops the others it replaces.
/// Notifications go through the armature's listeners (<see cref="ArmatureEventType"/>): start when a state
/// begins, frame and sound events as the timeline passes them, loop complete after each pass but the last,
/// complete after the last. A finished state holds its last pose.
/// </summary>
public sealed class ArmatureAnimation
{
    /// <summary>Fade-in time the armature helpers use.</summary>
    public const float DefaultFadeInTime = 0.1f;

    private readonly ArmatureComponent _armature;
    private readonly List<ArmatureAnimationState> _states = [];

    // the states walked this frame: listeners may play others meanwhile
    private readonly List<ArmatureAnimationState> _walk = [];

    internal ArmatureAnimation(ArmatureComponent armature, SkeletonData data)
    {
        _armature = armature;
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time of every state; 0 pauses them.</summary>
    public float TimeScale { get; set; } = 1f;

    public IEnumerable<string> AnimationNames => Data.Animations.Select(a => a.Name);

    /// <summary>The state played last, or none.</summary>
    public ArmatureAnimationState? LastAnimationState { get; private set; }

    public string? LastAnimationName => LastAnimationState?.Name;

    /// <summary>Some state is playing.</summary>
    public bool IsPlaying => _states.Exists(s => s.IsPlaying);

    /// <summary>Every state has played all its passes (false when nothing was played).</summary>
    public bool IsCompleted => _states.Count > 0 && _states.TrueForAll(s => s.IsCompleted);

    public bool HasAnimation(string name) => Data.FindAnimation(name) is not null;

    /// <summary>
    /// Plays the named animation from its start, <paramref name="playTimes"/> passes (0 without end, −1 once),
    /// stopping every other. Without a name, resumes the last state, or plays the first animation.
    /// Null (logged) for an unknown name.
    /// </summary>
    public ArmatureAnimationState? Play(string? animationName = null, int playTimes = -1)
    {
        if (animationName is null)
        {
            if (LastAnimationState is { FadedOut: false } last)
            {
                if (!last.IsCompleted)
                {
                    last.IsPlaying = true;
                }

                return last;
            }

            if (Data.Animations.Count == 0)
            {
                EngineLog.Error($"[Armature]{Data.Name} has no animation to play");
                return null;
            }

            animationName = Data.Animations[0].Name;
        }

        return Begin(animationName, playTimes, layer: 0, group: null, fadeInTime: 0f, replaceAll: true);
    }

    /// <summary>As <see cref="Play"/>, but stops only the states of the same layer and group, after
    /// <paramref name="fadeInTime"/> seconds of fading (−1: <see cref="DefaultFadeInTime"/>).</summary>
    public ArmatureAnimationState? FadeIn(string animationName, float fadeInTime = -1f, int playTimes = -1, int layer = 0, string? group = null) =>
        Begin(animationName, playTimes, layer, group, fadeInTime < 0f ? DefaultFadeInTime : fadeInTime, replaceAll: false);

    /// <summary>Stops the named state where it stands, or every state without a name.</summary>
    public void Stop(string? animationName = null)
    {
        foreach (var s in _states)
        {
            if (animationName is null || s.Name == animationName)
            {
                s.IsPlaying = false;
            }
        }
    }

    /// <summary>The state of the named animation, last one first, or none.</summary>
    public ArmatureAnimationState? GetState(string animationName)
    {
        for (var i = _states.Count - 1; i >= 0; i--)
        {
            if (_states[i].Name == animationName)
            {
                return _states[i];
            }
        }

        return null;
    }

    internal void Advance(float delta)
    {
        var dt = (double)delta * TimeScale;
        if (!(dt > 0))
        {
            return;
        }

        // listeners may play other animations: walk a copy
        _walk.Clear();
        _walk.AddRange(_states);
        for (var i = 0; i < _walk.Count; i++)
        {
            var s = _walk[i];
            if (s.IsPlaying && !s.FadedOut)
            {
                AdvanceState(s, dt * s.TimeScale);
            }
        }

        _walk.Clear();
        _states.RemoveAll(s => s.FadedOut);
    }

    /// <summary>Poses the skeleton by every state still held (stopped ones where they stopped), earlier ones first.</summary>
    internal void Apply(Skeleton skeleton)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.FadedOut)
            {
                s.Animation.Apply(skeleton, s.CurrentTime);
            }
        }
    }

    private ArmatureAnimationState? Begin(string animationName, int playTimes, int layer, string? group, float fadeInTime, bool replaceAll)
    {
        if (Data.FindAnimation(animationName) is not { } animation)
        {
            EngineLog.Error($"[Armature]{Data.Name} has no animation named \"{animationName}\"");
            return null;
        }

        foreach (var s in _states)
        {
            if (replaceAll || (s.Layer == layer && s.Group == group))
            {
                s.FadedOut = true;
                s.IsPlaying = false;
            }
        }

        _states.RemoveAll(s => s.FadedOut);
        var state = new ArmatureAnimationState(animation, playTimes < 0 ? 1 : playTimes, layer, group, fadeInTime) { IsPlaying = true };
        _states.Add(state);
        LastAnimationState = state;
        _armature.Dispatch(ArmatureEventType.Start, state);
        return state;
    }

    private void AdvanceState(ArmatureAnimationState s, double step)
    {
        if (!(step > 0))
        {
            return;
        }

        var d = (double)s.Animation.Duration;
        while (step > 0 && s.IsPlaying && !s.FadedOut)
        {
            var boundary = d <= 0 ? s.Time : (Math.Floor((s.Time / d) + 1e-9) + 1) * d;
            if (s.Time + step < boundary - Timeline.Epsilon)
            {
                var from = s.Time;
                s.Time += step;
                FireEvents(s, from, s.Time, reachedEnd: false);
                return;
            }

            var start = s.Time;
            step -= Math.Max(0.0, boundary - start);
            s.Time = boundary;
            if (!FireEvents(s, start, boundary, reachedEnd: true))
            {
                return;
            }

            s.CurrentPlayTimes++;
            if (s.IsCompleted)
            {
                s.IsPlaying = false;
                _armature.Dispatch(ArmatureEventType.Complete, s);
                return;
            }

            _armature.Dispatch(ArmatureEventType.LoopComplete, s);
            if (d <= 0)
            {
                return;
            }
        }
    }

    /// <summary>False when a listener stopped or replaced the state.</summary>
    private bool FireEvents(ArmatureAnimationState s, double from, double to, bool reachedEnd)
    {
        Timeline.EventRange(s.Animation, from, to, reachedEnd, out var first, out var end);
        var events = s.Animation.Events;
        for (var i = first; i < end; i++)
        {
            _armature.Dispatch(events[i].AudioPath is null ? ArmatureEventType.FrameEvent : ArmatureEventType.SoundEvent, s, i);
            if (!s.IsPlaying || s.FadedOut)
            {
                return false;
            }
        }

        return true;
    }
}
