namespace FruitMerge.Engine.UI;

/// <summary>What an animation gear sets per page: whether the clip plays and the frame it shows.</summary>
public readonly record struct GearAnimationValue(bool Playing, int Frame);
