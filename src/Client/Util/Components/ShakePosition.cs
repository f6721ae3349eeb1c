using System.Collections;
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Util.Components;

/// <summary>Shakes its object along <see cref="direction"/> by the curve of <see cref="shakeData"/>, then puts it back.</summary>
public sealed class ShakePosition : Component
{
    private bool isShaking;

    public ShakePositionData? shakeData { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 direction { get; set; } = new(1f, 0f, 0f);

    public float duration { get; set; } = 0.5f;

    public float magnitude { get; set; } = 0.5f;

    public bool IsShaking => isShaking;

    /// <summary>Ignored while a shake runs or without <see cref="shakeData"/>.</summary>
    public void Shake()
    {
        if (!isShaking && shakeData is not null)
        {
            StartRoutine(ShakeRoutine(shakeData));
        }
    }

    private IEnumerator ShakeRoutine(ShakePositionData data)
    {
        isShaking = true;
        var origin = Transform.LocalPosition;
        var worldDirection = WorldDirection();
        var passTime = 0f;
        while (passTime <= duration)
        {
            passTime += Time.DeltaTime;
            var v = data.shakeCurve.Evaluate(duration > 0f ? passTime / duration : 1f);
            Transform.LocalPosition = origin + (worldDirection * v * magnitude);
            yield return WaitForEndOfFrame.Instance;
        }

        isShaking = false;
        Transform.LocalPosition = origin;
    }

    // the direction turned by the object's world rotation (degrees about z)
    private Vector3 WorldDirection()
    {
        var radians = Transform.Rotation * (MathF.PI / 180f);
        var d = Vector2.Transform(new Vector2(direction.X, direction.Y), Matrix3x2.CreateRotation(radians));
        return new Vector3(d.X, d.Y, direction.Z);
    }
}
