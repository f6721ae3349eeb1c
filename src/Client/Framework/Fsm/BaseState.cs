namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// A plain state for <see cref="StackStateMachine{T}"/>: the machine's argument 1 arrives as the typed
/// <see cref="StackSwitchType"/> and argument 2 as the parameter.
/// </summary>
public abstract class BaseState : IStackState
{
    public virtual uint StateId => 0;

    public virtual void OnEnter(IState? previous, object? arg1, object? arg2) => OnEnter(previous, KindOf(arg1), arg2);

    public virtual void OnLeave(IState? next, object? arg1, object? arg2) => OnLeave(next, KindOf(arg1), arg2);

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    public abstract void OnEnter(IState? previous, StackSwitchType kind, object? parameter);

    public abstract void OnLeave(IState? next, StackSwitchType kind, object? parameter);

    public abstract void OnTick();

    public abstract void OnFixedTick();

    public abstract void OnLateTick();

    // the stack machines always pass the kind; anything else reads as a push
    internal static StackSwitchType KindOf(object? arg1) => arg1 is StackSwitchType kind ? kind : StackSwitchType.Push;
}
