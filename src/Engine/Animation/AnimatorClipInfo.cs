namespace FruitMerge.Engine.Animation;

/// <summary>A clip a layer plays now and its share of the layer's pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip Clip, float Weight);
