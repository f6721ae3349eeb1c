/*
 * Runs a controller for one animator. Step advances each layer, which moves its runs, gathers the
 * events crossed into a pending list and may start one transition; then the pose is written and
 * the events fire. Transitions and direct calls to Go both end in StartFade, which alone begins a
 * fade or a cut. Parameter values sit in arrays shared by the layers and are reached by an index
 * that callers get from TryParameter.
 */
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// One animator's run of a controller: the layers' state machines, the parameter values, the pose and the events
/// passed. Time moves as a state's clip seconds; events of a clip fire once in each pass that play crosses them
/// (half-open stretches, so an event on a frame boundary fires in one frame only), after the pose is written.
/// </summary>
internal sealed class AnimatorPlayback
{
    // a tiny loop under a long frame must not spin: past this many passes in one step the earlier ones fire nothing
    private const int MaxPassesPerStep = 64;

    private readonly Animator _owner;
    private readonly AnimatorLayerRun[] _layers;
    private readonly Dictionary<int, int> _parameterIndex = [];
    private readonly AnimatorControllerParameter[] _parameters;
    /// <summary>
    /// The three arrays run parallel to _parameters; a parameter uses the slot of its type, bool
    /// and trigger both the bool one.
    /// </summary>
    private readonly float[] _floats;
    private readonly int[] _ints;
    private readonly bool[] _bools;
    /// <summary>
    /// Hashes already complained about, so a wrong lookup made each frame logs a single warning.
    /// </summary>
    private readonly HashSet<int> _warned = [];
    private readonly List<AnimationEvent> _pending = [];

    public AnimatorPlayback(Animator owner, RuntimeAnimatorController controller)
    {
        _owner = owner;
        Controller = controller;
        var layers = controller.Layers;
        _layers = new AnimatorLayerRun[layers.Count];
        for (var i = 0; i < layers.Count; i++)
        {
            _layers[i] = new AnimatorLayerRun(layers[i]);
        }

        _parameters = [.. controller.Parameters];
        _floats = new float[_parameters.Length];
        _ints = new int[_parameters.Length];
        _bools = new bool[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            var p = _parameters[i];
            // Looked up by hash from here on; if two names share a hash, the first keeps it.
            _parameterIndex.TryAdd(p.NameHash, i);
            _floats[i] = p.DefaultFloat;
            _ints[i] = p.DefaultInt;
            _bools[i] = p.DefaultBool;
        }

        Pose = new AnimatorPose(owner.Transform);
    }

    public Animator Owner => _owner;

    public RuntimeAnimatorController Controller { get; }

    public AnimatorPose Pose { get; }

    public IReadOnlyList<AnimatorLayerRun> Layers => _layers;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    /// <summary>
    /// While true, steps still move time, fades and events, but no transition is taken.
    /// </summary>
    public bool InPlayback { get; set; }

    /// <summary>Back to every layer's default state at its start; parameters keep their values.</summary>
    public void Reset()
    {
        foreach (var l in _layers)
        {
            // Dropping the next state also ends the fade, as the fade weight is 0 without one.
            l.Next = null;
            l.Current = l.Layer.Default is { } d ? l.NewRun(d) : null;
        }
    }

    /// <summary>
    /// The controller is asked on each call instead of once, so a clip swapped in an override
    /// controller shows at the next use. Standalone runs play their own clip unswapped.
    /// </summary>
    public AnimationClip? ClipOf(AnimatorStateRun run) =>
        run.State.Motion is not { } m ? null : run.Standalone ? m : Controller.Resolve(m);

    public float LengthOf(AnimatorStateRun run) => ClipOf(run)?.Length ?? 0f;

    /// <summary>
    /// Counts passes, not just the place in one: 1.5 seconds into a 0.5 second clip is 3. Without a
    /// clip or length it is 1, so an exit time up to 1 is reached at once.
    /// </summary>
    public float NormalizedTime(AnimatorStateRun run)
    {
        var length = LengthOf(run);
        return length > 0f ? (float)(run.Time / length) : 1f;
    }

    /// <summary>
    /// The parameter scales the state's own speed: 2 with a parameter of 0.5 gives 1. A name that
    /// is not found leaves the own speed.
    /// </summary>
    public float SpeedOf(AnimatorStateRun run)
    {
        var speed = run.State.Speed;
        if (run.State.SpeedParameter is { } p && _parameterIndex.TryGetValue(Animator.StringToHash(p), out var i))
        {
            speed *= _floats[i];
        }

        return speed;
    }

    /// <summary>Moves every layer on by <paramref name="dt"/> seconds (the animator's speed already in it), takes the
    /// transitions due, writes the pose, then fires the events passed.</summary>
    public void Step(double dt)
    {
        foreach (var layer in _layers)
        {
            StepLayer(layer, dt);
        }

        // Written after all layers have moved and before any event fires, so receivers see the
        // pose of this step.
        WritePose();
        FirePending();
    }

    public void WritePose()
    {
        foreach (var layer in _layers)
        {
            Pose.BeginLayer();
            // The two shares add up to 1: at a fade weight of 0.25 the current state gets 0.75 and
            // the next one 0.25.
            var fade = layer.FadeWeight;
            if (layer.Current is { } cur)
            {
                AddRun(cur, 1f - fade);
            }

            if (layer.Next is { } next)
            {
                AddRun(next, fade);
            }

            Pose.EndLayer(layer.Weight);
        }

        Pose.Write();
    }

    /// <summary>Starts <paramref name="state"/> on the layer now or cross-fading over <paramref name="fadeSeconds"/>.
    /// A negative-infinite time keeps a current state where it is and starts another at its beginning.</summary>
    public void Go(AnimatorLayerRun layer, AnimatorState state, double startSeconds, bool keepIfCurrent, double fadeSeconds)
    {
        // Nothing happens only if the state is already current and no fade is running; otherwise a
        // fresh run starts, even of the same state.
        if (keepIfCurrent && layer.Next is null && layer.Current is { } cur && ReferenceEquals(cur.State, state))
        {
            return;
        }

        var run = layer.NewRun(state);
        run.Time = startSeconds;
        StartFade(layer, run, fadeSeconds);
    }

    public void StartFade(AnimatorLayerRun layer, AnimatorStateRun run, double fadeSeconds)
    {
        // Only two states can blend, so one has to go. At 0.3 of 0.4 seconds the weight is 0.75
        // and the next state becomes current; at 0.1 it is 0.25 and the next state is dropped.
        if (layer.Next is { } next && layer.FadeWeight >= 0.5f)
        {
            // a fade interrupted: the state that shows most carries on as the one faded from
            layer.Current = next;
        }

        // With no time to fade, or nothing to fade from, the new run takes over at once.
        if (fadeSeconds <= 0 || layer.Current is null)
        {
            layer.Current = run;
            layer.Next = null;
            return;
        }

        layer.Next = run;
        layer.FadeElapsed = 0;
        layer.FadeDuration = fadeSeconds;
    }

    /// <summary>
    /// Finds the slot of a parameter and checks its type. The index is usable only when the result
    /// is true, since a type mismatch also leaves it set. The accessors below do no check of their
    /// own.
    /// </summary>
    public bool TryParameter(int hash, AnimatorControllerParameterType type, string? name, out int index)
    {
        if (!_parameterIndex.TryGetValue(hash, out index))
        {
            if (_warned.Add(hash))
            {
                EngineLog.Warning($"[Animator]{_owner.Name}: the controller {Controller.Name} has no parameter {name ?? "#" + hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            }

            return false;
        }

        var actual = _parameters[index].Type;
        // A trigger may be used as a bool, but a bool may not be used as a trigger.
        var fits = actual == type || (type == AnimatorControllerParameterType.Bool && actual == AnimatorControllerParameterType.Trigger);
        if (!fits)
        {
            if (_warned.Add(hash))
            {
                EngineLog.Warning($"[Animator]{_owner.Name}: parameter {_parameters[index].Name} is a {actual.ToString().ToLowerInvariant()}, not a {type.ToString().ToLowerInvariant()}");
            }

            return false;
        }

        return true;
    }

    public float GetFloat(int i) => _floats[i];

    public void SetFloat(int i, float v) => _floats[i] = v;

    public int GetInt(int i) => _ints[i];

    public void SetInt(int i, int v) => _ints[i] = v;

    public bool GetBool(int i) => _bools[i];

    public void SetBool(int i, bool v) => _bools[i] = v;

    private void AddRun(AnimatorStateRun run, float weight)
    {
        // A state without a clip adds nothing to the layer's pose, though it still takes its share
        // of the fade.
        if (ClipOf(run) is not { } clip)
        {
            return;
        }

        Pose.AddClip(clip, SampleTime(clip, run.Time), weight);
    }

    private static float SampleTime(AnimationClip clip, double time)
    {
        var length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        // The remainder keeps the sign of the time, so running backwards needs the shift: -0.1 in
        // a 0.5 second clip samples at 0.4.
        if (clip.Loop)
        {
            var t = time % length;
            return (float)(t < 0 ? t + length : t);
        }

        return (float)Math.Clamp(time, 0, length);
    }

    private void StepLayer(AnimatorLayerRun layer, double dt)
    {
        if (layer.Current is not { } cur)
        {
            return;
        }

        // Taken on both sides of the move, because an exit time in a looping clip is met by
        // crossing it, not by being past it.
        var before = NormalizedTime(cur);
        Advance(cur, dt);
        var after = NormalizedTime(cur);
        // During a fade both runs advance and can pass events, whatever their weight, and no
        // transition is looked at. The step that completes the fade returns as well, so the new
        // current state is first tested in the next one.
        if (layer.Next is { } next)
        {
            Advance(next, dt);
            // The size of the step counts, so a fade also completes when time runs backwards; the
            // states' own speeds do not affect it.
            layer.FadeElapsed += Math.Abs(dt);
            if (layer.FadeElapsed >= layer.FadeDuration)
            {
                layer.Current = next;
                layer.Next = null;
            }

            return;
        }

        if (!InPlayback)
        {
            TakeTransition(layer, cur, before, after);
        }
    }

    private void Advance(AnimatorStateRun run, double dt)
    {
        var step = dt * SpeedOf(run);
        if (step == 0)
        {
            return;
        }

        var clip = ClipOf(run);
        var from = run.Time;
        if (clip is { Loop: false } && step < 0 && from > clip.Length)
        {
            // running back from past the end starts at the end
            from = clip.Length;
        }

        // Time is not wrapped for loops nor stopped at the end of other clips, so normalized time
        // can pass 1 and exit times above 1 can be reached. Only running back stops a non-looping
        // clip, at 0.
        var to = from + step;
        if (clip is { Loop: false } && to < 0)
        {
            to = 0;
        }

        run.Time = to;
        if (clip is not null && clip.Events.Count > 0)
        {
            CollectEvents(clip, from, to);
        }
    }

    /// <summary>
    /// Adds the events between two times in clip seconds. A clip that does not loop gets special
    /// cases at its ends, while a loop is handled pass by pass.
    /// </summary>
    private void CollectEvents(AnimationClip clip, double from, double to)
    {
        var forward = to > from;
        var lo = forward ? from : to;
        var hi = forward ? to : from;
        var length = (double)clip.Length;
        if (!clip.Loop || length <= 0)
        {
            foreach (var e in clip.Events)
            {
                // an event on the clip's end fires on reaching it; play goes on past it, so it must not fire again
                var atEnd = e.Time >= length;
                // Running back stops at 0, which the half-open stretch would leave out, so an
                // event there fires on arrival.
                var atStart = e.Time <= 0 && !forward;
                var inside = atEnd ? (forward && from < length && to >= length)
                    : atStart ? (from > 0 && to <= 0)
                    : forward ? (e.Time >= from && e.Time < to) : (e.Time <= from && e.Time > to);
                if (inside)
                {
                    _pending.Add(e);
                }
            }

            return;
        }

        // Numbers the passes touched. For a 0.5 second clip going from 0.9 to 1.1 they are 1 and
        // 2: an event at 0.45 fires at 0.95 in pass 1, and one at 0 fires at 1.0 in pass 2.
        var first = (long)Math.Floor(lo / length);
        var last = (long)Math.Floor(hi / length);
        first = Math.Max(first, last - MaxPassesPerStep);
        // Passes are visited in the direction of play, so events are queued in the order they are
        // crossed from pass to pass.
        for (var k = forward ? first : last; forward ? k <= last : k >= first; k += forward ? 1 : -1)
        {
            var passStart = k * length;
            if (forward)
            {
                foreach (var e in clip.Events)
                {
                    var t = passStart + e.Time;
                    // The start is included and the end is not; the next step starts at this end
                    // and picks up an event lying on it.
                    if (t >= from && t < to)
                    {
                        _pending.Add(e);
                    }
                }
            }
            else
            {
                for (var i = clip.Events.Count - 1; i >= 0; i--)
                {
                    var t = passStart + clip.Events[i].Time;
                    if (t <= from && t > to)
                    {
                        _pending.Add(clip.Events[i]);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes at most one transition per step, the first in list order that holds, with the
    /// any-state list before the state's own.
    /// </summary>
    private void TakeTransition(AnimatorLayerRun layer, AnimatorStateRun cur, float before, float after)
    {
        foreach (var t in layer.Layer.AnyStateTransitions)
        {
            if (layer.Find(Animator.StringToHash(t.Destination)) is { } dest
                && (t.CanTransitionToSelf || !ReferenceEquals(dest, cur.State))
                && Holds(t, cur, before, after))
            {
                Take(layer, t, dest, cur);
                return;
            }
        }

        // A standalone state's own transitions are not followed, but an any-state transition can
        // still lead out of it.
        if (cur.Standalone)
        {
            return;
        }

        foreach (var t in cur.State.Transitions)
        {
            if (Holds(t, cur, before, after) && layer.Find(Animator.StringToHash(t.Destination)) is { } dest)
            {
                Take(layer, t, dest, cur);
                return;
            }
        }
    }

    private bool Holds(AnimatorStateTransition t, AnimatorStateRun cur, float before, float after)
    {
        if (t.HasExitTime)
        {
            var loop = ClipOf(cur)?.Loop ?? false;
            // In a loop an exit time below 1 is met once per pass. With 0.75, going from 0.7 to
            // 0.8 moves the floor from -1 to 0 and counts, 0.8 to 0.9 does not, and 1.7 to 1.8
            // counts again. Conditions that fail in that step have to wait for the next pass. In
            // other cases it stays met once reached.
            var reached = loop && t.ExitTime < 1f
                ? Math.Floor(after - t.ExitTime) > Math.Floor(before - t.ExitTime)
                : after >= t.ExitTime;
            if (!reached)
            {
                return false;
            }
        }

        foreach (var c in t.Conditions)
        {
            // An undeclared parameter makes the condition fail, so the transition cannot be taken.
            if (!_parameterIndex.TryGetValue(Animator.StringToHash(c.Parameter), out var i))
            {
                return false;
            }

            var p = _parameters[i];
            var value = p.Type == AnimatorControllerParameterType.Int ? _ints[i] : _floats[i];
            // Greater and less compare as floats; the equality modes compare ints, with the
            // threshold cut towards zero, so 2.7 tests for 2.
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => _bools[i],
                AnimatorConditionMode.IfNot => !_bools[i],
                AnimatorConditionMode.Greater => value > c.Threshold,
                AnimatorConditionMode.Less => value < c.Threshold,
                AnimatorConditionMode.Equals => _ints[i] == (int)c.Threshold,
                _ => _ints[i] != (int)c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorLayerRun layer, AnimatorStateTransition t, AnimatorState dest, AnimatorStateRun cur)
    {
        // Clears only the triggers this transition tested. The values are shared, so a layer
        // stepped later in the same step no longer sees them set.
        foreach (var c in t.Conditions)
        {
            if (_parameterIndex.TryGetValue(Animator.StringToHash(c.Parameter), out var i) && _parameters[i].Type == AnimatorControllerParameterType.Trigger)
            {
                _bools[i] = false;
            }
        }

        var run = layer.NewRun(dest);
        // The offset is a fraction of the new clip: 0.5 of a 0.8 second clip starts at 0.4
        // seconds.
        run.Time = t.Offset * LengthOf(run);
        // A duration that is not fixed scales with the clip being left: 0.25 of 2 seconds fades
        // for 0.5. If that state has no clip the result is 0, a cut.
        StartFade(layer, run, t.HasFixedDuration ? t.Duration : t.Duration * LengthOf(cur));
    }

    private void FirePending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        // a receiver may play or step the animator: what it adds waits for the next step
        var fire = _pending.ToArray();
        _pending.Clear();
        foreach (var e in fire)
        {
            AnimatorEvents.Fire(_owner, e);
        }
    }
}
