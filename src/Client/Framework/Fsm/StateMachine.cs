using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// States registered by <see cref="IState.StateId"/>, one of them current at a time. The owner drives
/// <see cref="Step"/>, <see cref="FixedStep"/> and <see cref="LateStep"/>. Main thread only.
/// </summary>
public class StateMachine
{
    private readonly Dictionary<uint, IState> _states = [];

    public IState? CurrentState { get; private set; }

    /// <summary>Seconds of scaled game time in the current state; 0 at each switch.</summary>
    public double CurrentStateTime { get; set; }

    public StateSwitchHandler? BetweenSwitchState { get; set; }

    /// <summary>The current state's id, or 0 without one.</summary>
    public uint CurrentStateId => CurrentState?.StateId ?? 0;

    public bool RegisterState(IState? state)
    {
        if (state is null)
        {
            LogUtil.LogError("注册状态 不能为空");
            return false;
        }

        var id = state.StateId;
        if (_states.ContainsKey(id))
        {
            LogUtil.LogError("这个状态已经注册过了 不能重复注册" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }

        _states.Add(id, state);
        state.OnRegister(this);
        return true;
    }

    /// <summary>Takes the state out after its <see cref="IState.OnRemove"/>; a current state is dropped without <see cref="IState.OnLeave"/>.</summary>
    public bool RemoveState(uint id)
    {
        if (!_states.TryGetValue(id, out var state))
        {
            return false;
        }

        state.OnRemove(this);
        _states.Remove(id);
        if (ReferenceEquals(CurrentState, state))
        {
            CurrentState = null;
        }

        return true;
    }

    public IState? GetState(uint id) => _states.GetValueOrDefault(id);

    /// <summary>Leaves the current state and enters the one registered under <paramref name="id"/>; false when that is already current or unknown.</summary>
    public bool SwitchState(uint id, object? arg1 = null, object? arg2 = null)
    {
        if (CurrentState is not null && CurrentState.StateId == id)
        {
            return false;
        }

        if (!_states.TryGetValue(id, out var next))
        {
            return false;
        }

        var previous = CurrentState;
        CurrentState = next;
        previous?.OnLeave(next, arg1, arg2);
        next.OnEnter(previous, arg1, arg2);
        OnSwitchState(next, previous, arg1, arg2);
        return true;
    }

    /// <summary>Leaves the current state, if any, without entering another; no event, the time runs on.</summary>
    public void StopState(object? arg1 = null, object? arg2 = null)
    {
        var current = CurrentState;
        if (current is null)
        {
            return;
        }

        current.OnLeave(null, arg1, arg2);
        CurrentState = null;
    }

    public bool IsInState(uint id) => CurrentState is not null && CurrentState.StateId == id;

    public void Step()
    {
        if (CurrentState is not null)
        {
            CurrentStateTime += Time.DeltaTime;
            CurrentState.OnTick();
        }

        OnStep();
    }

    public void FixedStep()
    {
        CurrentState?.OnFixedTick();
        OnFixedStep();
    }

    public void LateStep()
    {
        CurrentState?.OnLateTick();
        OnLateStep();
    }

    /// <summary>Empties the machine and leaves the current state; the registered states get no <see cref="IState.OnRemove"/>.</summary>
    public virtual void Dispose()
    {
        BetweenSwitchState = null;
        _states.Clear();
        StopState();
        CurrentState = null;
    }

    protected virtual void OnSwitchState(IState entered, IState? left, object? arg1, object? arg2)
    {
        CurrentStateTime = 0;
        BetweenSwitchState?.Invoke(left, entered, arg1, arg2);
    }

    protected virtual void OnStep()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnLateStep()
    {
    }
}
