namespace FruitMerge.Engine.UI;

/// <summary>Called when a playing transition reaches a label.</summary>
public delegate void TransitionHook();
