namespace FruitMerge.Client.Framework.Fsm;

/// <summary>Entry or exit notice of a <see cref="BaseStackStateComponent"/>: the other state, the kind of change and the parameter.</summary>
public delegate void StackStateEvent(IState? state, StackSwitchType kind, object? parameter);
