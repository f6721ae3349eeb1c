namespace FruitMerge.Engine.Tween;

/// <summary>A tween or a callback placed at a time on a sequence's timeline.</summary>
internal readonly record struct SequenceItem(double At, Tweener? Tween, Action? Callback);
