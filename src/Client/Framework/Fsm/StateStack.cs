namespace FruitMerge.Client.Framework.Fsm;

/// <summary>The stack, its time and its switch rules, shared by <see cref="StackStateMachine{T}"/> and <see cref="StackMachineComponent{T}"/>.</summary>
internal sealed class StateStack<T>
    where T : class, IStackState
{
    internal const string PushEmptyMessage = "压入堆栈的状态不能是空状态";
    internal const string PopTooManyMessage = "要弹出的个数超出总个数";

    private static readonly object BoxedPush = StackSwitchType.Push;
    private static readonly object BoxedPop = StackSwitchType.Pop;
    private static readonly object BoxedStop = StackSwitchType.Stop;

    private readonly List<T> _states = new(4);

    public double CurrentStateTime;

    public StateSwitchHandler? BetweenSwitchState;

    public T? CurrentState => _states.Count > 0 ? _states[^1] : null;

    public T? UnderState => _states.Count > 1 ? _states[^2] : null;

    public int StateNum => _states.Count;

    public T? GetState(int index) => index >= 0 && index < _states.Count ? _states[index] : null;

    /// <summary>Leaves the top, puts <paramref name="state"/> over it and enters it. Throws for a missing state, stack unchanged.</summary>
    public void Push(object machine, T? state, object? parameter, bool missing)
    {
        if (state is null || missing)
        {
            throw new InvalidOperationException(PushEmptyMessage);
        }

        var previous = CurrentState;
        previous?.OnLeave(state, BoxedPush, parameter);
        BetweenSwitchState?.Invoke(previous, state, BoxedPush, parameter);
        CurrentStateTime = 0;
        _states.Add(state);
        state.OnRegister(machine);
        state.OnEnter(previous, BoxedPush, parameter);
    }

    /// <summary>Takes <paramref name="count"/> states off, each left with the new top as next, then enters the new top. The time runs on.</summary>
    public void Pop(object machine, int count, object? parameter)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > _states.Count)
        {
            throw new InvalidOperationException(PopTooManyMessage);
        }

        var newTop = count == _states.Count ? null : _states[_states.Count - 1 - count];
        T? lastTaken = null;
        for (var i = 0; i < count; i++)
        {
            var top = _states[^1];
            top.OnLeave(newTop, BoxedPop, parameter);
            top.OnRemove(machine);
            _states.RemoveAt(_states.Count - 1);
            lastTaken = top;
        }

        newTop?.OnEnter(lastTaken, BoxedPop, parameter);
        BetweenSwitchState?.Invoke(lastTaken, newTop, BoxedPop, parameter);
    }

    public void Step(float deltaTime)
    {
        var top = CurrentState;
        if (top is null)
        {
            return;
        }

        CurrentStateTime += deltaTime;
        top.OnTick();
    }

    public void LateStep() => CurrentState?.OnLateTick();

    public void FixedStep() => CurrentState?.OnFixedTick();

    /// <summary>Ends the stack: only the top is left (with <see cref="StackSwitchType.Stop"/>); nobody gets <see cref="IState.OnRemove"/>.</summary>
    public void End()
    {
        var top = CurrentState;
        try
        {
            top?.OnLeave(null, BoxedStop, null);
        }
        finally
        {
            _states.Clear();
        }
    }
}
