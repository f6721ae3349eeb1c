/*
 * Gives the rendering tests a tolerant equality to assert with.
 */
using System.Numerics;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>Compares vectors within a tolerance per component.</summary>
public sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance;

    /// <summary>
    /// One shared hash keeps near-equal vectors from being separated before Equals runs.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
