using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

/// <summary>
/// Creates, steps and pools the tweens of one runtime. The runtime steps it once a frame, after the frame
/// callbacks and routines. A tween made in a frame before that step shows its start value in that step and moves
/// from the next frame on; one made after the step (or between frames) moves from the next step.
/// Killed tweens leave the list at the end of a step; recyclable ones then wait in the pool.
/// </summary>
public sealed class TweenEngine
{
    public const int DefaultTweenerCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    private readonly Clock _clock;
    private readonly List<Tweener> _active;
    private readonly List<Tweener> _released = [];
    private readonly Dictionary<Type, Stack<Tweener>> _pools = [];

    // shakes draw from a fixed seed so a run replays exactly
    private readonly Random _random = new(20240101);
    private bool _stepping;
    private int _liveTweeners;
    private int _liveSequences;
    private int _pooledTweeners;
    private int _pooledSequences;

    public TweenEngine(Clock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        _active = new List<Tweener>(DefaultTweenerCapacity + DefaultSequenceCapacity);
    }

    /// <summary>The ease of new tweens (sequences play their timeline linearly).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>New tweens are recyclable.</summary>
    public bool DefaultRecyclable { get; set; }

    /// <summary>Tweens (not sequences) that run at once before the engine makes room, with a warning.</summary>
    public int TweenerCapacity { get; private set; } = DefaultTweenerCapacity;

    public int SequenceCapacity { get; private set; } = DefaultSequenceCapacity;

    /// <summary>Tweens and sequences the engine steps itself that are not killed.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
            {
                if (!t.IsKilled && t.Owner is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Recycled tweens and sequences waiting to be handed out again.</summary>
    public int PooledCount => _pooledTweeners + _pooledSequences;

    internal int CurrentFrame => _clock.FrameCount;

    /// <summary>Anything at all in the list, so a caller can skip a kill-by-target walk.</summary>
    internal bool HasTweens => _active.Count > 0;

    /// <summary>Back to the default options (ease, no recycling) with the given capacities; running tweens go on.</summary>
    public void Init(int tweenerCapacity = DefaultTweenerCapacity, int sequenceCapacity = DefaultSequenceCapacity)
    {
        DefaultEase = Ease.OutQuad;
        DefaultRecyclable = false;
        SetCapacity(tweenerCapacity, sequenceCapacity);
    }

    /// <summary>Room for this many tweens and sequences at once, and as many of each kept in the pool.</summary>
    public void SetCapacity(int tweeners, int sequences)
    {
        if (tweeners <= 0 || sequences <= 0)
        {
            EngineLog.Error($"[TweenEngine]SetCapacity({tweeners}, {sequences}): capacities must be positive; keeping {TweenerCapacity}, {SequenceCapacity}");
            return;
        }

        TweenerCapacity = tweeners;
        SequenceCapacity = sequences;
        _active.EnsureCapacity(tweeners + sequences);
    }

    public ValueTweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(getter, setter, default, false, end, duration);

    public ValueTweener<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        Value(getter, setter, default, false, end, duration);

    public ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(getter, setter, default, false, end, duration);

    public ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(getter, setter, default, false, end, duration);

    public ValueTweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(getter, setter, default, false, end, duration);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/> at every step.</summary>
    public ValueTweener<float> To(float from, float to, float duration, Action<float> setter) =>
        Value(null, setter, from, true, to, duration);

    public ValueTweener<double> To(double from, double to, float duration, Action<double> setter) =>
        Value(null, setter, from, true, to, duration);

    public ValueTweener<Vector2> To(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Value(null, setter, from, true, to, duration);

    public ValueTweener<Vector3> To(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Value(null, setter, from, true, to, duration);

    public ValueTweener<Color> To(Color from, Color to, float duration, Action<Color> setter) =>
        Value(null, setter, from, true, to, duration);

    /// <summary>A new empty sequence; it plays at once, so fill it in the same frame.</summary>
    public Sequence CreateSequence()
    {
        var s = Rent<Sequence>() ?? new Sequence();
        Register(s, Ease.Linear);
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed.</summary>
    public Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var s = CreateSequence();
        s.ApplyDelay(delay);
        s.SetOnComplete(callback);
        s.IgnoreTimeScale = ignoreTimeScale;
        return s;
    }

    /// <summary>Shakes the position that <paramref name="getter"/> reads, in the view plane; see <see cref="ShakeTweener"/>.</summary>
    public ShakeTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var shake = Rent<ShakeTweener>() ?? new ShakeTweener();
        shake.Setup(getter, setter, CheckDuration(duration), strength, Math.Max(0, vibrato), Math.Clamp(randomness, 0f, 180f), snapping, fadeOut, _random);
        Register(shake, Ease.Linear);
        return shake;
    }

    /// <summary>Kills the tweens and sequences whose target is <paramref name="target"/>; with <paramref name="complete"/> each
    /// first jumps to its end and runs its completion callback. Returns how many were killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsKilled && t.Owner is null && Equals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        CompactUnlessStepping();
        return killed;
    }

    /// <summary>Kills every tween and sequence; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsKilled && t.Owner is null)
            {
                t.Kill(complete);
                killed++;
            }
        }

        CompactUnlessStepping();
        return killed;
    }

    /// <summary>One frame: every playing tween moves by the frame's scaled or unscaled time.</summary>
    public void Step()
    {
        if (_stepping)
        {
            EngineLog.Error("[TweenEngine]Step inside a step is ignored");
            return;
        }

        var frame = _clock.FrameCount;
        double scaled = _clock.FrameDeltaTime;
        double unscaled = _clock.UnscaledDeltaTime;
        _stepping = true;
        try
        {
            // tweens made during the step wait for the next one
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t.IsKilled || t.Owner is not null || !t.IsPlaying)
                {
                    continue;
                }

                if (t.TargetGone())
                {
                    t.MarkKilled();
                    continue;
                }

                var delta = t.Fresh && t.BornFrame == frame ? 0 : (t.IgnoreTimeScale ? unscaled : scaled);
                t.Fresh = false;
                t.Step(delta);
            }
        }
        finally
        {
            _stepping = false;
        }

        Compact();
    }

    internal ValueTweener<T> Value<T>(Func<T>? getter, Action<T> setter, T start, bool hasStart, T end, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (!hasStart)
        {
            ArgumentNullException.ThrowIfNull(getter);
        }

        var t = Rent<ValueTweener<T>>() ?? new ValueTweener<T>();
        t.Setup(getter, setter, start, hasStart, end, CheckDuration(duration));
        Register(t, DefaultEase);
        return t;
    }

    private static float CheckDuration(float duration)
    {
        if (duration >= 0f && !float.IsInfinity(duration))
        {
            return duration;
        }

        EngineLog.Error($"[TweenEngine]duration {duration} is not a time; the tween ends at its first step");
        return 0f;
    }

    private T? Rent<T>()
        where T : Tweener
    {
        if (!_pools.TryGetValue(typeof(T), out var pool) || pool.Count == 0)
        {
            return null;
        }

        var t = (T)pool.Pop();
        if (t is Sequence)
        {
            _pooledSequences--;
        }
        else
        {
            _pooledTweeners--;
        }

        return t;
    }

    private void Register(Tweener t, Ease ease)
    {
        t.Attach(this, ease, DefaultRecyclable, _clock.FrameCount);
        if (t is Sequence)
        {
            if (++_liveSequences > SequenceCapacity)
            {
                var before = SequenceCapacity;
                SetCapacity(TweenerCapacity, before * 2);
                EngineLog.Warning($"[TweenEngine]more than {before} sequences at once; capacity raised to {SequenceCapacity}");
            }
        }
        else if (++_liveTweeners > TweenerCapacity)
        {
            var before = TweenerCapacity;
            SetCapacity(before * 2, SequenceCapacity);
            EngineLog.Warning($"[TweenEngine]more than {before} tweens at once; capacity raised to {TweenerCapacity}");
        }

        _active.Add(t);
    }

    private void CompactUnlessStepping()
    {
        if (!_stepping)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.Owner is not null)
            {
                // its sequence plays it from now on
                continue;
            }

            if (t.IsKilled)
            {
                Release(t);
                continue;
            }

            _active[write++] = t;
        }

        if (write < _active.Count)
        {
            _active.RemoveRange(write, _active.Count - write);
        }
    }

    private void Release(Tweener top)
    {
        _released.Add(top);
        for (var i = 0; i < _released.Count; i++)
        {
            var t = _released[i];
            (t as Sequence)?.CollectTweens(_released);
            if (t is Sequence)
            {
                _liveSequences--;
            }
            else
            {
                _liveTweeners--;
            }
        }

        foreach (var t in _released)
        {
            if (!t.IsRecyclable)
            {
                continue;
            }

            var isSequence = t is Sequence;
            if (isSequence ? _pooledSequences >= SequenceCapacity : _pooledTweeners >= TweenerCapacity)
            {
                continue;
            }

            var type = t.GetType();
            if (!_pools.TryGetValue(type, out var pool))
            {
                pool = new Stack<Tweener>();
                _pools.Add(type, pool);
            }

            t.ResetForPool();
            pool.Push(t);
            if (isSequence)
            {
                _pooledSequences++;
            }
            else
            {
                _pooledTweeners++;
            }
        }

        _released.Clear();
    }
}
