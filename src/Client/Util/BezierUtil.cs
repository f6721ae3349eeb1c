/*
 * Each point is a sum of the control points weighted by powers of t and 1 - t; the weights add up
 * to 1, so t = 0 gives the first point and t = 1 the last.
 */
using System.Numerics;

namespace FruitMerge.Client.Util;

/// <summary>Points on Bezier curves; t is not clamped.</summary>
public static class BezierUtil
{
    public static Vector3 Linear(Vector3 p0, Vector3 p1, float t) => ((1f - t) * p0) + (t * p1);

    public static Vector3 Quadratic(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25.
        return (u * u * p0) + (2f * u * t * p1) + (t * t * p2);
    }

    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * t * t * u * p2) + (t * t * t * p3);
    }
}
