using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// <see cref="StackStateMachine{T}"/> as a scene component: the engine's frame, late and fixed steps drive
/// it, and destroying it ends the stack (the top state is left with <see cref="StackSwitchType.Stop"/>).
/// </summary>
public class StackMachineComponent<T> : Component
    where T : BaseStackStateComponent
{
    private readonly StateStack<T> _stack = new();

    public T? CurrentState => _stack.CurrentState;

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

    public T? GetState(int index) => _stack.GetState(index);

    /// <exception cref="InvalidOperationException">The state is missing or destroyed; the stack is unchanged.</exception>
    public void Push(T? state, object? parameter = null) =>
        _stack.Push(this, state, parameter, missing: state is null || state.IsDestroyed);

    /// <exception cref="InvalidOperationException">More states than the stack holds; the stack is unchanged.</exception>
    public void Pop(int count = 1, object? parameter = null) => _stack.Pop(this, count, parameter);

    protected override void Update()
    {
        _stack.Step(Time.DeltaTime);
        OnStep();
    }

    protected override void LateUpdate()
    {
        _stack.LateStep();
        OnLateStep();
    }

    protected override void FixedUpdate()
    {
        _stack.FixedStep();
        OnFixedStep();
    }

    protected override void OnDestroy() => _stack.End();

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
