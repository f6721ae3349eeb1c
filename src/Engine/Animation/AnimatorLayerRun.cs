/*
 * Holds what one animator keeps for one layer, and looks up states by hash. The hashes are
 * computed once in the constructor, so states added to the layer later are not found by Find.
 * AnimatorPlayback moves Current, Next and the fade values on.
 */
namespace FruitMerge.Engine.Animation;

/// <summary>A layer as an animator plays it: its weight, the current state and, while cross-fading, the next one.</summary>
internal sealed class AnimatorLayerRun
{
    private readonly Dictionary<int, AnimatorState> _byHash = [];
    /// <summary>
    /// Keyed by reference, so another state object of the same name counts as foreign to the layer.
    /// </summary>
    private readonly Dictionary<AnimatorState, (int Full, int Tag)> _hashes = new(ReferenceEqualityComparer.Instance);

    public AnimatorLayerRun(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        foreach (var s in layer.States)
        {
            var full = Animator.StringToHash(layer.Name + "." + s.Name);
            _hashes[s] = (full, Animator.StringToHash(s.Tag));
            // TryAdd keeps the first state when two hashes are equal.
            _byHash.TryAdd(s.NameHash, s);
            _byHash.TryAdd(full, s);
        }

        if (layer.Default is { } d)
        {
            Current = NewRun(d);
        }
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public AnimatorStateRun? Current { get; set; }

    public AnimatorStateRun? Next { get; set; }

    /// <summary>
    /// Both fade values are in seconds and mean something only while Next is set.
    /// </summary>
    public double FadeElapsed { get; set; }

    public double FadeDuration { get; set; }

    /// <summary>The next state's share of the layer's pose while cross-fading, else 0.</summary>
    public float FadeWeight => Next is null ? 0f : FadeDuration <= 0 ? 1f : (float)Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public AnimatorState? Find(int hash) => _byHash.GetValueOrDefault(hash);

    /// <summary>
    /// A state outside the layer gets its hashes here and is marked standalone, which makes
    /// playback use its clip without overrides and ignore its own transitions.
    /// </summary>
    public AnimatorStateRun NewRun(AnimatorState state)
    {
        var (full, tag) = _hashes.TryGetValue(state, out var h) ? h : (Animator.StringToHash(Layer.Name + "." + state.Name), Animator.StringToHash(state.Tag));
        return new AnimatorStateRun(state, full, tag, standalone: !_hashes.ContainsKey(state));
    }
}
