using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>The component's transitions, in the order its description lists them.</summary>
public partial class GComponent
{
    private List<Transition>? _transitions;

    public IReadOnlyList<Transition> Transitions => _transitions is null ? [] : _transitions;

    /// <summary>The transition of that name, or null.</summary>
    public Transition? GetTransition(string transitionName)
    {
        foreach (var t in Transitions)
        {
            if (t.name == transitionName)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The transition at <paramref name="index"/>, in the description's order; out of range throws.</summary>
    public Transition GetTransitionAt(int index)
    {
        if (_transitions is null || index < 0 || index >= _transitions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"transition index out of range (0 to {Transitions.Count - 1}) in {this}");
        }

        return _transitions[index];
    }

    partial void ConstructTransitions(ItemDesc desc)
    {
        var descs = TransitionDescReader.Get(desc);
        if (descs.Count == 0)
        {
            return;
        }

        _transitions = new List<Transition>(descs.Count);
        foreach (var d in descs)
        {
            _transitions.Add(new Transition(this, d));
        }
    }
}
