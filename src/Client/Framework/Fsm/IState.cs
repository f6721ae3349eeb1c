namespace FruitMerge.Client.Framework.Fsm;

/// <summary>
/// A state of a state machine. Order of calls: <see cref="OnRegister"/> when added to a machine, then
/// <see cref="OnEnter"/>, the ticks while it is current, <see cref="OnLeave"/>, and <see cref="OnRemove"/>
/// when taken out. The stack machines pass the <see cref="StackSwitchType"/> as argument 1.
/// </summary>
public interface IState
{
    /// <summary>The key of the state in a <see cref="StateMachine"/>.</summary>
    uint StateId { get; }

    void OnRegister(object machine);

    void OnRemove(object machine);

    void OnEnter(IState? previous, object? arg1, object? arg2);

    void OnLeave(IState? next, object? arg1, object? arg2);

    void OnTick();

    void OnFixedTick();

    void OnLateTick();
}
