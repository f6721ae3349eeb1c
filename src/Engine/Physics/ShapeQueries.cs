/*
 * Finds when a moving circle first touches one physics fixture, and how far a point lies from it.
 * Both queries take world-space input, turn it into the body's frame with the body's current pose,
 * and branch on the shape's type. A cast first rules out an overlap at the start, then tries each
 * edge or disc in turn; these tests share a running best distance and normal by reference, so the
 * nearest touch survives. Turning keeps lengths, so only the point and normal are converted back
 * to world space.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// Circle casts and distances against one fixture, worked out in the body's space: a cast circle touches a shape
/// where its centre meets the shape grown by the circle's radius (a disc, or capsules around the shape's edges).
/// </summary>
internal static class ShapeQueries
{
    /// <summary>The first touch of a circle moving from <paramref name="origin"/> along the unit <paramref name="direction"/>.</summary>
    public static bool CircleCast(Fixture fixture, Vector2 origin, Vector2 direction, float radius, float maxDistance,
        out float distance, out Vector2 point, out Vector2 normal)
    {
        var body = fixture.Body;
        var (pos, cos, sin) = Pose(body);
        var lo = ToLocal(origin - pos, cos, sin);
        var ld = ToLocal(direction, cos, sin);
        distance = float.PositiveInfinity;
        var ln = Vector2.Zero;
        var shape = fixture.Shape;

        // Needed before the edge tests: from inside a polygon they would skip the near sides and
        // report the inner face of a far edge. An overlap has no entry side, so the normal simply
        // opposes the motion.
        if (DistanceLocal(shape, lo, out _) <= radius)
        {
            distance = 0f;
            point = origin;
            normal = -direction;
            return true;
        }

        var grown = radius + shape.Radius;
        switch (shape)
        {
            case CircleShape c:
                RayDisc(lo, ld, c.Position.ToNumerics(), grown, ref distance, ref ln);
                break;
            case PolygonShape p:
                var v = p.Vertices;
                for (var i = 0; i < v.Count; i++)
                {
                    RayCapsule(lo, ld, v[i].ToNumerics(), v[(i + 1) % v.Count].ToNumerics(), grown, ref distance, ref ln);
                }

                break;
            case EdgeShape e:
                RayCapsule(lo, ld, e.Vertex1.ToNumerics(), e.Vertex2.ToNumerics(), grown, ref distance, ref ln);
                break;
            case ChainShape ch:
                var cv = ch.Vertices;
                for (var i = 0; i + 1 < cv.Count; i++)
                {
                    RayCapsule(lo, ld, cv[i].ToNumerics(), cv[i + 1].ToNumerics(), grown, ref distance, ref ln);
                }

                break;
        }

        // A touch at exactly maxDistance still counts.
        if (distance > maxDistance)
        {
            point = default;
            normal = default;
            return false;
        }

        var centre = lo + (ld * distance);
        normal = ToWorld(ln, cos, sin);
        // Steps back by the cast radius alone, not the grown one, to land on the shape's surface.
        // A circle of radius 0.25 cast right from (-3, 0) at a disc of radius 0.5 on the origin
        // stops after 2.25 with its centre at (-0.75, 0), touching at (-0.5, 0).
        point = pos + ToWorld(centre - (ln * radius), cos, sin);
        return true;
    }

    /// <summary>How far the world point lies from the shape's surface; 0 or less inside.</summary>
    public static float Distance(Fixture fixture, Vector2 worldPoint)
    {
        var (pos, cos, sin) = Pose(fixture.Body);
        return DistanceLocal(fixture.Shape, ToLocal(worldPoint - pos, cos, sin), out _);
    }

    private static float DistanceLocal(Shape shape, Vector2 p, out bool inside)
    {
        inside = false;
        switch (shape)
        {
            case CircleShape c:
                var d = Vector2.Distance(p, c.Position.ToNumerics()) - c.Radius;
                inside = d <= 0f;
                return d;
            case PolygonShape poly:
                var v = poly.Vertices;
                var n = poly.Normals;
                inside = true;
                for (var i = 0; i < v.Count; i++)
                {
                    // Relies on a convex outline with outward normals: being in front of one edge
                    // is enough to be outside, and a point on an edge counts as inside.
                    if (Vector2.Dot(p - v[i].ToNumerics(), n[i].ToNumerics()) > 0f)
                    {
                        inside = false;
                        break;
                    }
                }

                if (inside)
                {
                    // A flat value, not a depth; only circles report how deep the point is.
                    return -poly.Radius;
                }

                var best = float.PositiveInfinity;
                for (var i = 0; i < v.Count; i++)
                {
                    best = MathF.Min(best, SegmentDistance(p, v[i].ToNumerics(), v[(i + 1) % v.Count].ToNumerics()));
                }

                return best - poly.Radius;
            case EdgeShape e:
                return SegmentDistance(p, e.Vertex1.ToNumerics(), e.Vertex2.ToNumerics()) - e.Radius;
            case ChainShape ch:
                var cv = ch.Vertices;
                var min = float.PositiveInfinity;
                for (var i = 0; i + 1 < cv.Count; i++)
                {
                    min = MathF.Min(min, SegmentDistance(p, cv[i].ToNumerics(), cv[i + 1].ToNumerics()));
                }

                return min - ch.Radius;
            default:
                return float.PositiveInfinity;
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var len2 = e.LengthSquared();
        // Clamping keeps the nearest point on the segment; a zero-length one falls back to a
        // instead of dividing by zero. For (0, 0) to (4, 0) and p (5, 1), t is 1.25, cut to 1.
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (e * t));
    }

    private static void RayDisc(Vector2 o, Vector2 d, Vector2 c, float r, ref float best, ref Vector2 bestNormal)
    {
        var m = o - c;
        var b = Vector2.Dot(m, d);
        var cc = m.LengthSquared() - (r * r);
        var disc = (b * b) - cc;
        // The quadratic assumes d has unit length. A positive b means the ray is heading away from
        // the centre, a negative disc that its line misses.
        if (b > 0f || disc < 0f)
        {
            return;
        }

        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best)
        {
            return;
        }

        best = t;
        var n = (o + (d * t)) - c;
        // With a zero radius the hit can be the centre itself, and normalizing a zero vector would
        // give NaN.
        bestNormal = n.LengthSquared() > 0f ? Vector2.Normalize(n) : -d;
    }

    private static void RayCapsule(Vector2 o, Vector2 d, Vector2 a, Vector2 b, float r, ref float best, ref Vector2 bestNormal)
    {
        var e = b - a;
        var len = e.Length();
        if (len > 0f)
        {
            var u = e / len;
            var side = new Vector2(u.Y, -u.X);
            for (var s = 0; s < 2; s++)
            {
                var n = s == 0 ? side : -side;
                var denom = Vector2.Dot(d, n);
                // Skips sides the ray runs along or leaves through, which also keeps the division
                // below from a zero denominator.
                if (denom >= 0f)
                {
                    continue;
                }

                // Solves for the centre being r in front of the edge line. From (1, 3) straight
                // down onto (0, 0) to (4, 0) with r 0.5, t is 2.5.
                var t = (r - Vector2.Dot(o - a, n)) / denom;
                if (t < 0f || t >= best)
                {
                    continue;
                }

                var along = Vector2.Dot(o + (d * t) - a, u);
                if (along >= 0f && along <= len)
                {
                    best = t;
                    bestNormal = n;
                }
            }
        }

        // The end discs catch touches beyond the straight sides, and stand alone when the edge has
        // no length.
        RayDisc(o, d, a, r, ref best, ref bestNormal);
        RayDisc(o, d, b, r, ref best, ref bestNormal);
    }

    private static (Vector2 Position, float Cos, float Sin) Pose(Body body)
    {
        var p = body.Position;
        var a = body.Rotation;
        return (new Vector2(p.X, p.Y), MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>
    /// Only turns, by the inverse of ToWorld: subtract the body's position from points first, but
    /// not from directions.
    /// </summary>
    private static Vector2 ToLocal(Vector2 v, float cos, float sin) => new((cos * v.X) + (sin * v.Y), (-sin * v.X) + (cos * v.Y));

    private static Vector2 ToWorld(Vector2 v, float cos, float sin) => new((cos * v.X) - (sin * v.Y), (sin * v.X) + (cos * v.Y));

    internal static AVector2 Min(AVector2 a, AVector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    internal static AVector2 Max(AVector2 a, AVector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
}
