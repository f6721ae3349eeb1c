namespace FruitMerge.Engine.Animation;

/// <summary>One test of a parameter; a transition needs all of its conditions.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
