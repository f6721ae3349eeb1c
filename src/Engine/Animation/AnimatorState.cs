namespace FruitMerge.Engine.Animation;

/// <summary>A named state of a layer: the clip it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState(string name, AnimationClip? motion)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public int NameHash { get; } = Animator.StringToHash(name);

    public AnimationClip? Motion { get; } = motion;

    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or none.</summary>
    public string? SpeedParameter { get; init; }

    public string Tag { get; init; } = string.Empty;

    public List<AnimatorStateTransition> Transitions { get; } = [];
}
