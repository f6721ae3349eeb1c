using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

public static partial class RandomUtil
{
    public static float TravelTime(Vector3 from, Vector3 to, float speed) => Vector3.Distance(from, to) / speed;

    /// <summary>(1 − t)² start + 2t(1 − t) control + t² end.</summary>
    public static Vector3 QuadraticBezier(Vector3 start, Vector3 end, Vector3 control, float t)
    {
        var u = 1f - t;
        return (u * u * start) + (2f * t * u * control) + (t * t * end);
    }

    /// <summary>At most <paramref name="maxDistance"/> towards <paramref name="to"/>; a negative distance moves away.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance == 0f || (maxDistance >= 0f && distance <= maxDistance))
        {
            return to;
        }

        return from + (delta / distance * maxDistance);
    }

    /// <summary>Moves the transform towards the target by this frame's share of speed; true once within <paramref name="arriveDistance"/>.</summary>
    public static bool StepTowards(Transform transform, Vector3 target, float arriveDistance, float speed)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var position = MoveTowards(transform.Position, target, Time.DeltaTime * speed);
        transform.Position = position;
        return Vector3.DistanceSquared(position, target) <= arriveDistance * arriveDistance;
    }

    public static bool SamePosition(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) == 0f;

    public static bool SamePosition(Vector3 a, Vector3 b, float tolerance) => Vector3.DistanceSquared(a, b) <= tolerance * tolerance;

    public static float Distance2D(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float SqrDistance2D(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    /// <summary>The one of ±X and ±Z closest to the direction; ties and the zero vector go to the Z axis.</summary>
    public static Vector3 SnapToAxisXZ(Vector3 direction)
    {
        var dx = Vector3.Dot(direction, XAxis);
        var dz = Vector3.Dot(direction, ZAxis);
        if (MathF.Abs(dx) > MathF.Abs(dz))
        {
            return dx > 0f ? XAxis : -XAxis;
        }

        return dz > 0f ? ZAxis : -ZAxis;
    }

    /// <summary>Scales the vector to length 1 when it is not zero; returns its former length.</summary>
    public static float Normalize(ref Vector3 vector)
    {
        var length = vector.Length();
        if (length > 0f)
        {
            vector *= 1f / length;
        }

        return length;
    }

    /// <summary>The point, or the point on the sphere of radius × scale around the center in the point's direction.</summary>
    public static Vector3 ClampToSphere(Vector3 point, Vector3 center, float radius, float scale)
    {
        var limit = radius * scale;
        var offset = point - center;
        var distance = offset.Length();
        if (distance <= limit)
        {
            return point;
        }

        return center + (offset / distance * limit);
    }

    /// <summary>The point turned about the pivot, counter-clockwise for a positive angle.</summary>
    public static Vector2 RotateAround2D(Vector2 pivot, Vector2 point, float degrees)
    {
        var radians = degrees * 0.017453292f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var d = point - pivot;
        return new Vector2(pivot.X + (d.X * cos) - (d.Y * sin), pivot.Y + (d.Y * cos) + (d.X * sin));
    }
}
