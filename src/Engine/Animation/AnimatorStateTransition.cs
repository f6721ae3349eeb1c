namespace FruitMerge.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) to <see cref="Destination"/>: taken when all conditions hold and,
/// with <see cref="HasExitTime"/>, the state reaches <see cref="ExitTime"/> (normalised; below 1 on a looping state
/// it is reached once in every pass). It cross-fades over <see cref="Duration"/>: seconds with
/// <see cref="HasFixedDuration"/>, else a share of the source state's clip.
/// </summary>
public sealed class AnimatorStateTransition(string destination)
{
    public string Destination { get; } = destination ?? throw new ArgumentNullException(nameof(destination));

    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; init; }

    public float ExitTime { get; init; } = 1f;

    public float Duration { get; init; }

    public bool HasFixedDuration { get; init; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; init; }

    /// <summary>For transitions out of any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
