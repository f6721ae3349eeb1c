namespace FruitMerge.Engine.UI;

/// <summary>Called when a transition has played all its times (or is stopped with its callback processed).</summary>
public delegate void PlayCompleteCallback();
