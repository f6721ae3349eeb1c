using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

public static class VectorConvertUtil
{
    /// <summary>Two values give (a, b, 0), three (a, b, c); anything else (0, 0, 0).</summary>
    public static Vector3 ToVector3(float[]? values) => values?.Length switch
    {
        2 => new Vector3(values[0], values[1], 0f),
        3 => new Vector3(values[0], values[1], values[2]),
        _ => Vector3.Zero,
    };

    /// <summary>Exactly two values give (a, b); anything else (0, 0).</summary>
    public static Vector2 ToVector2(float[]? values) => values is { Length: 2 } ? new Vector2(values[0], values[1]) : Vector2.Zero;

    public static Vector3 ScaleXY(float s) => new(s, s, 1f);

    public static Vector3 ScaleXYZ(float s, float z) => new(s, s, z);

    public static Vector2 Uniform2(float s) => new(s, s);

    /// <summary>The world point in the node's own space.</summary>
    public static Vector3 ToLocalPoint(Transform node, Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(node);
        var local = node.InverseTransformPoint(new Vector2(worldPoint.X, worldPoint.Y));
        return new Vector3(local, worldPoint.Z - node.Position.Z);
    }
}
