namespace FruitMerge.Engine.UI;

/// <summary>What a look gear sets per page.</summary>
public readonly record struct GearLookValue(float Alpha, float Rotation, bool Grayed, bool Touchable);
