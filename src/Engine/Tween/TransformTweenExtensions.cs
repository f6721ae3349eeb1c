using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Tween;

/// <summary>Tweens of a transform's position, rotation and scale, with the transform as their target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>World position.</summary>
    public static ValueTweener<Vector3> TweenMove(this Transform transform, Vector3 end, float duration) =>
        TargetTweenExtensions.TweenValue(transform, () => transform.Position, v => transform.Position = v, end, duration);

    public static ValueTweener<Vector3> TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        TargetTweenExtensions.TweenValue(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration);

    public static ValueTweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        TargetTweenExtensions.TweenValue(transform, () => transform.LocalScale, v => transform.LocalScale = v, end, duration);

    /// <summary>The same scale on every axis.</summary>
    public static ValueTweener<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>World rotation in degrees; the value is not wrapped, so 3600 more turns ten times.</summary>
    public static ValueTweener<float> TweenRotate(this Transform transform, float endDegrees, float duration) =>
        TargetTweenExtensions.TweenValue(transform, () => transform.Rotation, v => transform.Rotation = v, endDegrees, duration);

    public static ValueTweener<float> TweenLocalRotate(this Transform transform, float endDegrees, float duration) =>
        TargetTweenExtensions.TweenValue(transform, () => transform.LocalRotation, v => transform.LocalRotation = v, endDegrees, duration);

    /// <summary>Shakes the local position and puts it back at the end; see <see cref="ShakeTweener"/>.</summary>
    public static ShakeTweener TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Engine.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(transform);
    }

    private static TweenEngine Engine => EngineRuntime.Current.Tweens;
}
