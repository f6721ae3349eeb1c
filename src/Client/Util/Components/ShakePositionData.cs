using FruitMerge.Engine.Animation;

namespace FruitMerge.Client.Util.Components;

/// <summary>The curve a <see cref="ShakePosition"/> follows over its duration (time 0 to 1).</summary>
public sealed class ShakePositionData
{
    public AnimationCurve shakeCurve { get; set; } = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
}
