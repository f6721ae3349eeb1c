using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// A scene component that is a state of <see cref="StackMachineComponent{T}"/>. Entering raises
/// <see cref="OnEentEvent"/> and then calls the typed <c>OnEnter</c>; leaving does the same with
/// <see cref="OnLeaveEvent"/>. Destroying the component drops both events' listeners.
/// </summary>
public abstract class BaseStackStateComponent : Component, IStackState
{
    private StackStateEvent? _onEnter;
    private StackStateEvent? _onLeave;

    public event StackStateEvent OnEentEvent
    {
        add => _onEnter += value;
        remove => _onEnter -= value;
    }

    public event StackStateEvent OnLeaveEvent
    {
        add => _onLeave += value;
        remove => _onLeave -= value;
    }

    public virtual uint StateId => 0;

    public virtual void OnEnter(IState? previous, object? arg1, object? arg2)
    {
        var kind = BaseState.KindOf(arg1);
        _onEnter?.Invoke(previous, kind, arg2);
        OnEnter(previous, kind, arg2);
    }

    public virtual void OnLeave(IState? next, object? arg1, object? arg2)
    {
        var kind = BaseState.KindOf(arg1);
        _onLeave?.Invoke(next, kind, arg2);
        OnLeave(next, kind, arg2);
    }

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    public abstract void OnEnter(IState? previous, StackSwitchType kind, object? parameter);

    public abstract void OnLeave(IState? next, StackSwitchType kind, object? parameter);

    public virtual void OnTick()
    {
    }

    public virtual void OnFixedTick()
    {
    }

    public virtual void OnLateTick()
    {
    }

    protected override void OnDestroy()
    {
        _onEnter = null;
        _onLeave = null;
    }
}
