namespace FruitMerge.Engine.Animation;

/// <summary>Layers of states and the parameters their transitions test. Read from our JSON by
/// <see cref="AnimatorControllerReader"/> or built in code.</summary>
public sealed class AnimatorController(string name) : RuntimeAnimatorController
{
    private readonly List<AnimatorControllerLayer> _layers = [];
    private readonly List<AnimatorControllerParameter> _parameters = [];

    public override string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public override IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public override IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public AnimatorController AddLayer(AnimatorControllerLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _layers.Add(layer);
        return this;
    }

    /// <summary>A second parameter of one name is refused (false).</summary>
    public bool AddParameter(AnimatorControllerParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (_parameters.Exists(p => p.Name == parameter.Name))
        {
            return false;
        }

        _parameters.Add(parameter);
        return true;
    }

    public override AnimationClip? Resolve(AnimationClip original) => original;
}
