using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// A stack of states: <see cref="Push"/> puts a state over the current one (which is left, not removed),
/// <see cref="Pop"/> returns to a state below. States get <see cref="StackSwitchType"/> as argument 1 and the
/// caller's parameter as argument 2. The owner drives the steps and <see cref="Dispose"/>. Main thread only.
/// </summary>
public class StackStateMachine<T>
    where T : class, IStackState
{
    private readonly StateStack<T> _stack = new();

    /// <summary>The top state, or none.</summary>
    public T? CurrentState => _stack.CurrentState;

    /// <summary>The state below the top, or none.</summary>
    public T? UnderState => _stack.UnderState;

    public int StateNum => _stack.StateNum;

    /// <summary>Seconds of scaled game time since the last push; a pop does not reset it.</summary>
    public double CurrentStateTime
    {
        get => _stack.CurrentStateTime;
        set => _stack.CurrentStateTime = value;
    }

    public StateSwitchHandler? BetweenSwitchState
    {
        get => _stack.BetweenSwitchState;
        set => _stack.BetweenSwitchState = value;
    }

    /// <summary>The state at <paramref name="index"/> counted from the bottom (0), or none.</summary>
    public T? GetState(int index) => _stack.GetState(index);

    /// <exception cref="InvalidOperationException">The state is missing; the stack is unchanged.</exception>
    public void Push(T? state, object? parameter = null) => _stack.Push(this, state, parameter, missing: false);

    /// <exception cref="InvalidOperationException">More states than the stack holds; the stack is unchanged.</exception>
    public void Pop(int count = 1, object? parameter = null) => _stack.Pop(this, count, parameter);

    public void Step()
    {
        _stack.Step(Time.DeltaTime);
        OnStep();
    }

    public void LateStep()
    {
        _stack.LateStep();
        OnLateStep();
    }

    public void FixedStep()
    {
        _stack.FixedStep();
        OnFixedStep();
    }

    /// <summary>Leaves the top state with <see cref="StackSwitchType.Stop"/> and empties the stack.</summary>
    public virtual void Dispose() => _stack.End();

    protected virtual void OnStep()
    {
    }

    protected virtual void OnLateStep()
    {
    }

    protected virtual void OnFixedStep()
    {
    }
}
