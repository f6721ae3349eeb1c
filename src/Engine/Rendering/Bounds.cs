using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>An axis-aligned box in world units: its centre and its full size. The world is flat, so renderers
/// give boxes of no depth at their object's z.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box holding this one and the point.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Inside or on the surface.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>The box around the corners of a local rectangle placed by <paramref name="world"/>, at depth <paramref name="z"/>.</summary>
    public static Bounds OfRect(Vector2 localMin, Vector2 localMax, in Matrix3x2 world, float z)
    {
        var a = Vector2.Transform(localMin, world);
        var b = Vector2.Transform(new Vector2(localMax.X, localMin.Y), world);
        var c = Vector2.Transform(localMax, world);
        var d = Vector2.Transform(new Vector2(localMin.X, localMax.Y), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }
}
