namespace FruitMerge.Engine.Animation;

/// <summary>A named value of a controller that transitions test; each animator keeps its own values.</summary>
public sealed class AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int NameHash { get; } = Animator.StringToHash(name);

    public AnimatorControllerParameterType Type { get; } = type;

    public float DefaultFloat { get; init; }

    public int DefaultInt { get; init; }

    public bool DefaultBool { get; init; }
}
