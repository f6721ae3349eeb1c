namespace FruitMerge.Engine.Animation;

/// <summary>A layer of a controller: its own state machine whose pose goes over the layers below by its weight.</summary>
public sealed class AnimatorControllerLayer(string name)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public float DefaultWeight { get; init; } = 1f;

    public List<AnimatorState> States { get; } = [];

    /// <summary>The state it starts in; the first state when none is named.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Transitions checked before the current state's own, whatever the state.</summary>
    public List<AnimatorStateTransition> AnyStateTransitions { get; } = [];

    /// <summary>The state by its name's hash, or by the hash of "layer.state".</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var s in States)
        {
            if (s.NameHash == hash || Animator.StringToHash(Name + "." + s.Name) == hash)
            {
                return s;
            }
        }

        return null;
    }

    public AnimatorState? FindState(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return States.Find(s => s.Name == name) ?? FindState(Animator.StringToHash(name));
    }

    internal AnimatorState? Default =>
        (DefaultState is null ? null : States.Find(s => s.Name == DefaultState)) ?? (States.Count > 0 ? States[0] : null);
}
