using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>Steering in the plane: an object's up axis is where it heads. Frame-time based.</summary>
public static class MotionUtil
{
    private const float DegPerRad = 180f / MathF.PI;

    /// <summary>The target when it is within <paramref name="maxDistance"/> (or already reached), else that far
    /// towards it; a negative distance moves away.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var sq = delta.LengthSquared();
        if (sq == 0f || (maxDistance >= 0f && sq <= maxDistance * maxDistance))
        {
            return target;
        }

        return current + (delta / MathF.Sqrt(sq) * maxDistance);
    }

    /// <summary>Turns the mover to face the target (plus <paramref name="angleOffset"/> degrees), then moves it along
    /// its up axis by speed × frame time.</summary>
    public static void MoveFacing(Transform mover, Vector3 target, float speed, float angleOffset)
    {
        ArgumentNullException.ThrowIfNull(mover);
        var d = target - mover.Position;
        mover.Rotation = (-MathF.Atan2(d.X, d.Y) * DegPerRad) + 360f + angleOffset;
        MoveAlongUp(mover, speed);
    }

    /// <summary>Turns the up axis towards the target by 0.5 / distance of the way (the nearer, the faster), then
    /// moves along it. The mover and the target must be apart.</summary>
    public static void Home(Transform mover, Vector3 target, float speed)
    {
        ArgumentNullException.ThrowIfNull(mover);
        var d = target - mover.Position;
        var t = Math.Clamp(0.5f / new Vector2(d.X, d.Y).Length(), 0f, 1f);
        var from = UpAngle(mover);
        var to = MathF.Atan2(d.Y, d.X);
        var turn = MathF.IEEERemainder(to - from, 2f * MathF.PI);
        mover.Rotation = ((from + (turn * t)) * DegPerRad) - 90f;
        MoveAlongUp(mover, speed);
    }

    /// <summary>The direction of the up axis, radians from +x; the rotation turns (0, 1) counter-clockwise.</summary>
    private static float UpAngle(Transform t) => (t.Rotation / DegPerRad) + (MathF.PI / 2f);

    private static void MoveAlongUp(Transform mover, float speed)
    {
        var a = UpAngle(mover);
        var step = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (speed * Time.DeltaTime);
        mover.Position += step;
    }
}
