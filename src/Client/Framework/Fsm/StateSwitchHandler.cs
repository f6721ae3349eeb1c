namespace FruitMerge.Client.Framework.Fsm;

/// <summary>Raised after a machine changed state, with the state left and the state entered (either may be none).</summary>
public delegate void StateSwitchHandler(IState? left, IState? entered, object? arg1, object? arg2);
