using System.Numerics;

namespace FruitMerge.Engine.Physics;

/// <summary>A point where two colliders touch, seen from the collider that receives the callback.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal)
    {
        Point = point;
        Normal = normal;
    }

    public Vector2 Point { get; }

    /// <summary>Points from the other collider towards this one.</summary>
    public Vector2 Normal { get; }
}
