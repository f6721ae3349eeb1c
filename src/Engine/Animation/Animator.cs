using System.Globalization;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Plays a controller's states on the object and its children: each layer runs its own state machine, its pose going
/// over the layers below by its weight; transitions are taken as parameters and exit times allow, cross-fading the
/// states' clips. The frame loop moves it on by scaled time (or real time, <see cref="UpdateMode"/>) times
/// <see cref="Speed"/>; <see cref="Advance"/> steps it by hand, disabled or not.
/// <para>States are found by name or by <see cref="StringToHash"/> of the name (or of "layer.state"). A layer of -1
/// means the first layer that has the state. Parameters, states and layers that do not exist are logged and ignored.</para>
/// <para>Set up from a template by <see cref="ControllerPath"/>. A copy of the object starts afresh from the
/// controller.</para>
/// </summary>
public sealed class Animator : Component
{
    private RuntimeAnimatorController? _controller;
    private string? _controllerPath;
    private AnimatorPlayback? _live;
    private HashSet<string>? _noReceiver;
    private bool _stepping;

    // a failed load of the path is logged once, until the settings change
    private object? _failedFor;

    /// <summary>Content path of a controller description, e.g. "Anim/Fruit"; loaded when first needed.</summary>
    public string? ControllerPath
    {
        get => _controllerPath;
        set
        {
            _controllerPath = value;
            _controller = null;
            _live = null;
            _failedFor = null;
        }
    }

    /// <summary>The controller or override controller played; setting it starts afresh in the default states.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _controller ?? CurrentLive()?.Controller;
        set
        {
            _controller = value;
            _controllerPath = null;
            _live = null;
            _failedFor = null;
        }
    }

    /// <summary>Multiplies the time of every layer; negative runs the states backwards.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>In playback the states keep playing at <see cref="Speed"/> but no transition is taken, so a state can
    /// be run backwards or scrubbed.</summary>
    public bool IsInPlayback => CurrentLive()?.InPlayback ?? false;

    public int LayerCount => CurrentLive()?.Layers.Count ?? 0;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => CurrentLive()?.Parameters ?? [];

    public int ParameterCount => Parameters.Count;

    /// <summary>The animator's hash of a state, parameter or tag name (32-bit FNV-1a over the characters).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ c) * 16777619u;
        }

        return unchecked((int)h);
    }

    public void StartPlayback()
    {
        if (CurrentLive() is { } live)
        {
            live.InPlayback = true;
        }
    }

    public void StopPlayback()
    {
        if (CurrentLive() is { } live)
        {
            live.InPlayback = false;
        }
    }

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds times <see cref="Speed"/>, whether
    /// enabled or not; 0 writes the pose of a state just changed.</summary>
    public void Advance(float deltaTime)
    {
        if (_stepping)
        {
            EngineLog.Warning($"[Animator]{Name}: stepped from inside its own step (an event receiver); ignored");
            return;
        }

        if (CurrentLive() is not { } live || !float.IsFinite(deltaTime))
        {
            return;
        }

        _stepping = true;
        try
        {
            live.Step((double)deltaTime * Speed);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>Finds the animated objects again, takes their present values as the rest pose and puts every layer
    /// back in its default state.</summary>
    public void Rebind()
    {
        if (CurrentLive() is { } live)
        {
            live.Pose.Rebind();
            live.Reset();
        }
    }

    public string GetLayerName(int layer) => Layer(layer)?.Layer.Name ?? string.Empty;

    /// <summary>-1 when no layer has the name.</summary>
    public int GetLayerIndex(string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        var layers = CurrentLive()?.Layers ?? [];
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Layer.Name == layerName)
            {
                return i;
            }
        }

        return -1;
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is { } l && float.IsFinite(weight))
        {
            l.Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    public bool HasState(int layer, int stateHash) => Layer(layer, log: false)?.Find(stateHash) is not null;

    /// <summary>Plays the state now. At a negative-infinite <paramref name="normalizedTime"/> a state already
    /// playing goes on where it is and another starts at its beginning.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Go(StringToHash(stateName), stateName, layer, normalizedTime, 0f, fixedFade: true);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Go(stateHash, null, layer, normalizedTime, 0f, fixedFade: true);

    /// <summary>Cross-fades to the state over <paramref name="normalizedTransitionDuration"/> of the current state's
    /// clip, the state starting at <paramref name="normalizedTimeOffset"/> (negative infinite: as <see cref="Play(string, int, float)"/>).</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Go(StringToHash(stateName), stateName, layer, normalizedTimeOffset, normalizedTransitionDuration, fixedFade: false);
    }

    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Go(stateHash, null, layer, normalizedTimeOffset, normalizedTransitionDuration, fixedFade: false);

    /// <summary>Cross-fades to the state over <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Go(StringToHash(stateName), stateName, layer, normalizedTimeOffset, fixedTransitionDuration, fixedFade: true);
    }

    public void CrossFadeInFixedTime(int stateHash, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Go(stateHash, null, layer, normalizedTimeOffset, fixedTransitionDuration, fixedFade: true);

    /// <summary>Plays a clip outside the controller on the first layer, from <paramref name="normalizedTime"/>, until
    /// another state is played or a transition out of any state is taken.</summary>
    public void PlayClip(AnimationClip clip, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Layer(0) is not { } layer)
        {
            return;
        }

        var run = layer.NewRun(new AnimatorState(clip.Name, clip));
        run.Time = (float.IsFinite(normalizedTime) ? normalizedTime : 0f) * clip.Length;
        CurrentLive()!.StartFade(layer, run, 0);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Info(layer, next: false);

    /// <summary>The state faded to while <see cref="IsInTransition"/>, else the empty info.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => Info(layer, next: true);

    public bool IsInTransition(int layer) => Layer(layer)?.Next is not null;

    /// <summary>The clip of the current state and its share of the layer (none when it plays no clip).</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        var list = new List<AnimatorClipInfo>();
        GetCurrentAnimatorClipInfo(layer, list);
        return [.. list];
    }

    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (Layer(layer) is { Current: { } cur } l && _live!.ClipOf(cur) is { } clip)
        {
            results.Add(new AnimatorClipInfo(clip, 1f - l.FadeWeight));
        }
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name ?? string.Empty), name);

    public float GetFloat(int hash) => GetFloat(hash, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name ?? string.Empty), value, name);

    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name ?? string.Empty), name);

    public int GetInteger(int hash) => GetInteger(hash, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name ?? string.Empty), value, name);

    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);

    /// <summary>Also reads a trigger: true while it is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name ?? string.Empty), name);

    public bool GetBool(int hash) => GetBool(hash, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name ?? string.Empty), value, name, AnimatorControllerParameterType.Bool);

    public void SetBool(int hash, bool value) => SetBool(hash, value, null, AnimatorControllerParameterType.Bool);

    /// <summary>Sets the trigger until a transition that tests it is taken or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(StringToHash(name ?? string.Empty), true, name, AnimatorControllerParameterType.Trigger);

    public void SetTrigger(int hash) => SetBool(hash, true, null, AnimatorControllerParameterType.Trigger);

    public void ResetTrigger(string name) => SetBool(StringToHash(name ?? string.Empty), false, name, AnimatorControllerParameterType.Trigger);

    public void ResetTrigger(int hash) => SetBool(hash, false, null, AnimatorControllerParameterType.Trigger);

    internal void ReportNoReceiver(string functionName)
    {
        if ((_noReceiver ??= []).Add(functionName))
        {
            EngineLog.Error($"[Animator]{Name}: an animation event calls {functionName}, which no component of the object has and which has no callback");
        }
    }

    protected internal override void Awake() => CurrentLive();

    protected internal override void Update() =>
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Go(int hash, string? name, int layer, float normalizedTime, float fade, bool fixedFade)
    {
        if (CurrentLive() is not { } live)
        {
            EngineLog.Warning($"[Animator]{Name}: has no controller to play {Describe(hash, name)} in");
            return;
        }

        AnimatorLayerRun? target = null;
        AnimatorState? state = null;
        if (layer < 0)
        {
            foreach (var l in live.Layers)
            {
                if (l.Find(hash) is { } s)
                {
                    (target, state) = (l, s);
                    break;
                }
            }
        }
        else if (Layer(layer) is { } l)
        {
            (target, state) = (l, l.Find(hash));
        }
        else
        {
            return;
        }

        if (target is null || state is null)
        {
            EngineLog.Warning($"[Animator]{Name}: no state {Describe(hash, name)} in {(layer < 0 ? "any layer" : "layer " + layer.ToString(CultureInfo.InvariantCulture))} of {live.Controller.Name}");
            return;
        }

        var run = target.NewRun(state);
        var length = live.LengthOf(run);
        var keep = float.IsNegativeInfinity(normalizedTime);
        var start = keep || !float.IsFinite(normalizedTime) ? 0.0 : (double)normalizedTime * length;
        var seconds = !float.IsFinite(fade) || fade <= 0f ? 0.0
            : fixedFade ? fade
            : target.Current is { } cur ? fade * live.LengthOf(cur) : 0.0;
        live.Go(target, state, start, keep, seconds);
    }

    private static string Describe(int hash, string? name) => name ?? "#" + hash.ToString(CultureInfo.InvariantCulture);

    private AnimatorStateInfo Info(int layer, bool next)
    {
        if (Layer(layer) is not { } l || (next ? l.Next : l.Current) is not { } run)
        {
            return default;
        }

        var clip = _live!.ClipOf(run);
        return new AnimatorStateInfo(
            run.State.NameHash,
            run.FullPathHash,
            run.TagHash,
            _live.NormalizedTime(run),
            clip?.Length ?? 0f,
            run.State.Speed,
            _live.SpeedOf(run) / (run.State.Speed == 0f ? 1f : run.State.Speed),
            clip?.Loop ?? false);
    }

    private AnimatorLayerRun? Layer(int index, bool log = true)
    {
        if (CurrentLive() is not { } live)
        {
            return null;
        }

        if (index >= 0 && index < live.Layers.Count)
        {
            return live.Layers[index];
        }

        if (log)
        {
            EngineLog.Warning($"[Animator]{Name}: layer {index.ToString(CultureInfo.InvariantCulture)} does not exist ({live.Layers.Count.ToString(CultureInfo.InvariantCulture)} layers)");
        }

        return null;
    }

    private float GetFloat(int hash, string? name) =>
        CurrentLive() is { } live && live.TryParameter(hash, AnimatorControllerParameterType.Float, name, out var i) ? live.GetFloat(i) : 0f;

    private void SetFloat(int hash, float value, string? name)
    {
        if (CurrentLive() is { } live && live.TryParameter(hash, AnimatorControllerParameterType.Float, name, out var i))
        {
            live.SetFloat(i, value);
        }
    }

    private int GetInteger(int hash, string? name) =>
        CurrentLive() is { } live && live.TryParameter(hash, AnimatorControllerParameterType.Int, name, out var i) ? live.GetInt(i) : 0;

    private void SetInteger(int hash, int value, string? name)
    {
        if (CurrentLive() is { } live && live.TryParameter(hash, AnimatorControllerParameterType.Int, name, out var i))
        {
            live.SetInt(i, value);
        }
    }

    private bool GetBool(int hash, string? name) =>
        CurrentLive() is { } live && live.TryParameter(hash, AnimatorControllerParameterType.Bool, name, out var i) && live.GetBool(i);

    private void SetBool(int hash, bool value, string? name, AnimatorControllerParameterType type)
    {
        if (CurrentLive() is { } live && live.TryParameter(hash, type, name, out var i))
        {
            live.SetBool(i, value);
        }
    }

    // a copy made of the object shares the original's fields: it builds its own on first use
    private bool IsLive() => _live is not null && ReferenceEquals(_live.Owner, this);

    private AnimatorPlayback? CurrentLive()
    {
        if (IsLive())
        {
            return _live;
        }

        if (ReferenceEquals(_failedFor, this))
        {
            return null;
        }

        var controller = _controller;
        if (controller is null && !string.IsNullOrEmpty(_controllerPath))
        {
            controller = AnimatorControllerReader.Load(_controllerPath);
            _controller = controller;
        }

        if (controller is null)
        {
            // with neither controller nor path the animator just waits for one; only a failed path is an error
            _failedFor = string.IsNullOrEmpty(_controllerPath) ? null : this;
            return null;
        }

        if (!this)
        {
            return null;
        }

        _live = new AnimatorPlayback(this, controller);
        _noReceiver = null;
        return _live;
    }
}
