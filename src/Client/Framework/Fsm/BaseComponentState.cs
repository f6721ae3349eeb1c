using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// A scene component that is a state of <see cref="StateMachine"/>. Entering and leaving raise
/// <see cref="onEnter"/> and <see cref="onLeave"/> with the machine's arguments.
/// </summary>
public abstract class BaseComponentState : Component, IState
{
    private StateEvent? _onEnter;
    private StateEvent? _onLeave;

    public event StateEvent onEnter
    {
        add => _onEnter += value;
        remove => _onEnter -= value;
    }

    public event StateEvent onLeave
    {
        add => _onLeave += value;
        remove => _onLeave -= value;
    }

    public abstract uint StateId { get; }

    public virtual void OnEnter(IState? previous, object? arg1, object? arg2) => _onEnter?.Invoke(previous, arg1, arg2);

    public virtual void OnLeave(IState? next, object? arg1, object? arg2) => _onLeave?.Invoke(next, arg1, arg2);

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    public abstract void OnTick();

    public abstract void OnFixedTick();

    public abstract void OnLateTick();
}
