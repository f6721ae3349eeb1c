namespace FruitMerge.Engine.Animation;

/// <summary>Where a layer's state stands. The whole part of <see cref="NormalizedTime"/> counts the passes done.</summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    int FullPathHash,
    int TagHash,
    float NormalizedTime,
    float Length,
    float Speed,
    float SpeedMultiplier,
    bool Loop)
{
    /// <summary>Whether the state is the one named, by its own name or by "layer.state".</summary>
    public bool IsName(string name) => name is not null && (Animator.StringToHash(name) is var h) && (h == ShortNameHash || h == FullPathHash);

    public bool IsTag(string tag) => tag is not null && Animator.StringToHash(tag) == TagHash;
}
