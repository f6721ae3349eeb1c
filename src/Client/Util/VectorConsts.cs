/*
 * Holds ready-made Vector3 values in readonly fields; multiplying a vector by MirrorX negates its
 * X and keeps Y and Z.
 */
using System.Numerics;

namespace FruitMerge.Client.Util;

public static class VectorConsts
{
    public static readonly Vector3 Zero = Vector3.Zero;
    public static readonly Vector3 One = Vector3.One;
    public static readonly Vector3 Hundred = Vector3.One * 100f;
    public static readonly Vector3 Half = new(0.5f, 0.5f, 0.5f);
    public static readonly Vector3 MirrorX = new(-1f, 1f, 1f);
}
