using System.Numerics;

namespace FruitMerge.Client.Util;

/// <summary>Whether a point lies inside a quad given by its corners in order; a point on an edge is outside.</summary>
public static class PointInQuadUtil
{
    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public static bool IsInQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(a - b, a - p) * Cross(c - d, c - p) > 0f
        && Cross(d - a, d - p) * Cross(b - c, b - p) > 0f;

    /// <summary>Four corners in order, of which x and y are used.</summary>
    public static bool IsInQuad(Vector2 p, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("a quad has four corners", nameof(corners));
        }

        return IsInQuad(p, XY(corners[0]), XY(corners[1]), XY(corners[2]), XY(corners[3]));
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
