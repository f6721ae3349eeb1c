namespace FruitMerge.Client.Framework.Fsm;

/// <summary>Entry or exit notice of a <see cref="BaseComponentState"/>: the other state and the two arguments.</summary>
public delegate void StateEvent(IState? state, object? arg1, object? arg2);
