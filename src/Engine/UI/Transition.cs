using System.Globalization;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A keyframed timeline of a component: positions, sizes, scales, rotations, opacities, colours and visibility of
/// its children (or of itself), with labels that hooks listen to.
/// <para>Playing: the items at the start apply at once (after the delay, if any); from the next frame the timeline
/// moves by the frame's scaled time (unscaled with <see cref="ignoreEngineTimeScale"/>) times <see cref="timeScale"/>.
/// Each item takes effect once per pass when the timeline crosses its time, and its label's hook runs then; at the
/// end of the last pass the completion callback runs.</para>
/// </summary>
public sealed class Transition
{
    // a long frame over a short looping transition plays at most this many passes at once
    private const int MaxPassesPerFrame = 100;

    private readonly List<TransitionItem> _items;
    private readonly Action _tick;
    private EngineRuntime? _runtime;
    private PlayCompleteCallback? _onComplete;
    private double _position;
    private double _delayLeft;
    private double _startTime;
    private double _endTime;
    private int _timesLeft;
    private int _generation;
    private bool _passBegun;
    private float _timeScale = 1f;

    internal Transition(GComponent owner, TransitionDesc desc)
    {
        this.owner = owner;
        name = desc.name ?? string.Empty;
        _tick = Tick;
        _items = [];
        foreach (var d in (desc.items ?? []).Where(d => d is not null).OrderBy(d => d.time ?? 0f))
        {
            if (Build(d) is { } item)
            {
                _items.Add(item);
                totalDuration = MathF.Max(totalDuration, (float)item.endTime);
            }
        }
    }

    public string name { get; }

    public GComponent owner { get; }

    /// <summary>Seconds from the start to the end of the last item.</summary>
    public float totalDuration { get; }

    /// <summary>Playing, paused or not, until it completes or is stopped.</summary>
    public bool playing { get; private set; }

    public bool isPlaying => playing;

    public bool paused { get; private set; }

    /// <summary>Speed of the timeline (1 normal); 0 holds it.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }

    /// <summary>The timeline runs in unscaled time, so it plays on while the game is paused.</summary>
    public bool ignoreEngineTimeScale { get; set; }

    /// <summary>Kept for callers that ask for it: the stage redraws the whole tree every frame, so there is no batching to refresh.</summary>
    public bool invalidateBatchingEveryFrame { get; set; }

    public void Play() => Play(1, 0f, 0f, -1f, null);

    public void Play(PlayCompleteCallback? onComplete) => Play(1, 0f, 0f, -1f, onComplete);

    /// <summary>Plays <paramref name="times"/> passes (negative: endless, 0 counts as 1) after <paramref name="delay"/> seconds.</summary>
    public void Play(int times, float delay, PlayCompleteCallback? onComplete) => Play(times, delay, 0f, -1f, onComplete);

    /// <summary>Plays the part from <paramref name="startTime"/> to <paramref name="endTime"/> (negative: the end).</summary>
    public void Play(int times, float delay, float startTime, float endTime, PlayCompleteCallback? onComplete)
    {
        if (owner.isDisposed)
        {
            EngineLog.Error($"[Transition]{this}: the component is disposed; nothing plays");
            return;
        }

        if (!EngineRuntime.HasCurrent)
        {
            EngineLog.Error($"[Transition]{this}: no engine runtime steps transitions; nothing plays");
            return;
        }

        if (playing)
        {
            Stop(setToComplete: false, processCallback: false);
        }

        var end = endTime < 0f || !float.IsFinite(endTime) ? totalDuration : Math.Min(endTime, totalDuration);
        _startTime = float.IsFinite(startTime) ? Math.Clamp(startTime, 0f, end) : 0f;
        _endTime = end;
        _timesLeft = times < 0 ? -1 : Math.Max(1, times);
        _delayLeft = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        _onComplete = onComplete;
        _position = _startTime;
        _passBegun = false;
        paused = false;
        playing = true;
        var gen = ++_generation;
        _runtime = EngineRuntime.Current;
        _runtime.Updated += _tick;

        if (_delayLeft <= 0)
        {
            BeginPass(gen);
        }
    }

    /// <summary>Stops and puts every item at its end value.</summary>
    public void Stop() => Stop(setToComplete: true, processCallback: false);

    /// <summary>Stops; with <paramref name="setToComplete"/> the rest of the pass applies its end values (no hooks run), with <paramref name="processCallback"/> the completion callback runs.</summary>
    public void Stop(bool setToComplete, bool processCallback)
    {
        if (!playing)
        {
            return;
        }

        var gen = ++_generation;
        if (setToComplete && !owner.isDisposed)
        {
            if (!_passBegun)
            {
                Seek(-1, _startTime, double.PositiveInfinity, gen);
            }

            Seek(_position, _endTime, double.PositiveInfinity, gen);
        }

        Finish(processCallback);
    }

    /// <summary>Holds the timeline where it is, or lets it go on.</summary>
    public void SetPaused(bool value)
    {
        if (playing)
        {
            paused = value;
        }
    }

    /// <summary>Runs <paramref name="callback"/> whenever the timeline reaches the label (null removes it).</summary>
    public void SetHook(string label, TransitionHook? callback)
    {
        if (Find(label, nameof(SetHook)) is { } item)
        {
            item.hook = callback;
        }
    }

    public void ClearHooks()
    {
        foreach (var item in _items)
        {
            item.hook = null;
        }
    }

    /// <summary>
    /// Changes the value of the labelled item: x, y (then the end x, y of a moving item) for positions, sizes and
    /// scales; one number (and the end) for rotation and opacity; a colour (and the end colour); a bool for visibility.
    /// </summary>
    public void SetValue(string label, params object[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (Find(label, nameof(SetValue)) is not { } item)
        {
            return;
        }

        if (!TrySetValue(item, values))
        {
            EngineLog.Error($"[Transition]{this}: SetValue(\"{label}\") got {values.Length} value(s) that a {item.type} item does not take; the item keeps its values");
        }
    }

    /// <summary>Seconds from the start to the label, or NaN when there is no such label.</summary>
    public float GetLabelTime(string label)
    {
        foreach (var item in _items)
        {
            if (item.label == label)
            {
                return (float)item.time;
            }
        }

        return float.NaN;
    }

    public override string ToString() => $"{owner}.{name}";

    private static bool TrySetValue(TransitionItem item, object[] v)
    {
        switch (item.type)
        {
            case TransitionActionType.XY or TransitionActionType.Size or TransitionActionType.Scale:
                if ((v.Length != 2 && v.Length != 4) || !Numbers(v, out var f))
                {
                    return false;
                }

                item.a = f[0];
                item.b = f[1];
                if (f.Length == 4)
                {
                    item.endA = f[2];
                    item.endB = f[3];
                }

                return true;
            case TransitionActionType.Rotation or TransitionActionType.Alpha:
                if ((v.Length != 1 && v.Length != 2) || !Numbers(v, out var g))
                {
                    return false;
                }

                item.a = g[0];
                if (g.Length == 2)
                {
                    item.endA = g[1];
                }

                return true;
            case TransitionActionType.Color:
                if (v.Length is < 1 or > 2 || v.Any(x => x is not Color))
                {
                    return false;
                }

                item.color = (Color)v[0];
                if (v.Length == 2)
                {
                    item.endColor = (Color)v[1];
                }

                return true;
            case TransitionActionType.Visible:
                if (v.Length != 1 || v[0] is not bool b)
                {
                    return false;
                }

                item.visible = b;
                return true;
            default:
                return false;
        }
    }

    private static bool Numbers(object[] v, out float[] f)
    {
        f = new float[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            if (v[i] is not (float or double or int or long or decimal or short or byte))
            {
                return false;
            }

            f[i] = Convert.ToSingle(v[i], CultureInfo.InvariantCulture);
            if (!float.IsFinite(f[i]))
            {
                return false;
            }
        }

        return true;
    }

    private TransitionItem? Build(TransitionItemDesc d)
    {
        if (!TransitionDescReader.TryParseType(d.type, out var type))
        {
            return null;
        }

        GObject? target = owner;
        if (d.target is not null)
        {
            target = owner.GetChild(d.target);
            if (target is null)
            {
                EngineLog.Error($"[Transition]{this}: target {d.target} is not a child; its item only marks its time");
            }
        }

        if (type == TransitionActionType.Color && target is not null && !TransitionItem.HasColor(target))
        {
            EngineLog.Error($"[Transition]{this}: {target} has no colour to change");
            target = null;
        }

        var item = new TransitionItem(type, d.time ?? 0f, type == TransitionActionType.Label ? null : target)
        {
            label = d.label,
            duration = d.duration ?? 0f,
            ease = DescParse.Enum(d.ease, Ease.OutQuad),
            visible = d.visible ?? true,
        };
        if (d.value is { Length: > 0 } v)
        {
            item.a = v[0];
            item.b = v.Length > 1 ? v[1] : 0f;
        }

        if (d.end is { Length: > 0 } e)
        {
            item.endA = e[0];
            item.endB = e.Length > 1 ? e[1] : 0f;
        }

        item.color = DescParse.Color(d.color, Color.White);
        item.endColor = DescParse.Color(d.endColor, item.color);
        return item;
    }

    private TransitionItem? Find(string label, string operation)
    {
        foreach (var item in _items)
        {
            if (item.label == label)
            {
                return item;
            }
        }

        EngineLog.Error($"[Transition]{this}: {operation} names label \"{label}\", which the transition does not have");
        return null;
    }

    private void Tick()
    {
        if (!playing)
        {
            Unsubscribe();
            return;
        }

        if (owner.isDisposed)
        {
            Stop(setToComplete: false, processCallback: false);
            return;
        }

        if (paused || _runtime is null)
        {
            return;
        }

        var clock = _runtime.Clock;
        var dt = (double)(ignoreEngineTimeScale ? clock.UnscaledDeltaTime : clock.FrameDeltaTime) * _timeScale;
        Advance(dt);
    }

    private void Advance(double dt)
    {
        var gen = _generation;
        if (!_passBegun)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0;
            if (!BeginPass(gen))
            {
                return;
            }
        }

        for (var passes = 0; passes < MaxPassesPerFrame; passes++)
        {
            var to = _position + dt;
            if (to < _endTime)
            {
                Seek(_position, to, _position, gen);
                _position = to;
                return;
            }

            if (!Seek(_position, _endTime, _position, gen))
            {
                return;
            }

            dt = to - _endTime;
            if (_timesLeft > 0)
            {
                _timesLeft--;
            }

            if (_timesLeft == 0)
            {
                Finish(processCallback: true);
                return;
            }

            if (!BeginPass(gen) || _endTime <= _startTime)
            {
                // a pass without length waits for the next frame, so an endless one cannot spin
                return;
            }
        }
    }

    /// <summary>Puts the state of the timeline's start in place and runs the hooks there; false when a hook stopped or replayed it.</summary>
    private bool BeginPass(int gen)
    {
        _passBegun = true;
        _position = _startTime;
        return Seek(-1, _startTime, _startTime, gen);
    }

    /// <summary>
    /// Moves the items from <paramref name="from"/> (excluded) to <paramref name="to"/>: items starting in between
    /// take effect and run their hooks (those from <paramref name="hooksFrom"/> on); moving items take their value
    /// at <paramref name="to"/>. False when a hook stopped or replayed the transition.
    /// </summary>
    private bool Seek(double from, double to, double hooksFrom, int gen)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.time > to)
            {
                break;
            }

            var starts = item.time > from;
            if (item.isTween)
            {
                if (item.endTime > from || starts)
                {
                    item.Apply((float)Math.Clamp((to - item.time) / item.duration, 0.0, 1.0));
                }
            }
            else if (starts)
            {
                item.Apply(1f);
            }

            if (starts && item.hook is { } hook && item.time >= hooksFrom)
            {
                try
                {
                    hook();
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex, $"[Transition]{this}: hook of label {item.label}");
                }

                if (gen != _generation)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Finish(bool processCallback)
    {
        ++_generation;
        playing = false;
        paused = false;
        Unsubscribe();
        var callback = _onComplete;
        _onComplete = null;
        if (processCallback && callback is not null)
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"[Transition]{this}: completion callback");
            }
        }
    }

    private void Unsubscribe()
    {
        if (_runtime is not null)
        {
            _runtime.Updated -= _tick;
            _runtime = null;
        }
    }
}
