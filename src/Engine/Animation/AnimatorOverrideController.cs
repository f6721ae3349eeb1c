namespace FruitMerge.Engine.Animation;

/// <summary>
/// Another controller's states with some clips swapped: where a state plays the clip named as a key, the override
/// clip plays instead. Changes show in animators already running it from their next update.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip?> _overrides = new(StringComparer.Ordinal);
    private RuntimeAnimatorController? _base;

    public AnimatorOverrideController()
    {
    }

    public AnimatorOverrideController(RuntimeAnimatorController controller) => RuntimeAnimatorController = controller;

    /// <summary>The controller overridden; over another override, that one's overrides apply first.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _base;
        set
        {
            for (var c = value; c is not null; c = (c as AnimatorOverrideController)?._base)
            {
                if (ReferenceEquals(c, this))
                {
                    throw new ArgumentException("an override controller cannot override itself, also not through another", nameof(value));
                }
            }

            _base = value;
        }
    }

    public override string Name => _base is null ? "(override)" : _base.Name + " (override)";

    public override IReadOnlyList<AnimatorControllerLayer> Layers => _base?.Layers ?? [];

    public override IReadOnlyList<AnimatorControllerParameter> Parameters => _base?.Parameters ?? [];

    public int OverridesCount => _overrides.Count(o => o.Value is not null);

    /// <summary>The clip played in place of the original clip of that name, or null when not overridden.
    /// Setting null removes the override.</summary>
    public AnimationClip? this[string originalName]
    {
        get => _overrides.GetValueOrDefault(originalName);
        set
        {
            ArgumentNullException.ThrowIfNull(originalName);
            if (value is null)
            {
                _overrides.Remove(originalName);
            }
            else
            {
                _overrides[originalName] = value;
            }
        }
    }

    public AnimationClip? this[AnimationClip original]
    {
        get => this[original.Name];
        set => this[original.Name] = value;
    }

    /// <summary>Each original clip of the base (overrides of a base override applied) with its override or null.</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (_base is null)
        {
            return;
        }

        foreach (var clip in _base.AnimationClips)
        {
            results.Add(new(clip, this[clip.Name]));
        }
    }

    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        foreach (var (original, clip) in overrides)
        {
            this[original.Name] = clip;
        }
    }

    public override AnimationClip? Resolve(AnimationClip original)
    {
        var under = _base is null ? original : _base.Resolve(original);
        return under is not null && _overrides.GetValueOrDefault(under.Name) is { } swapped ? swapped : under;
    }
}
