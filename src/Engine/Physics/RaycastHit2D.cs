using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Physics;

/// <summary>One hit of a ray or circle cast. A default value is "no hit" (its collider is null).</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    public Collider2D? Collider { get; }

    /// <summary>Where the cast touched the collider, in world space.</summary>
    public Vector2 Point { get; }

    /// <summary>The collider's surface normal at <see cref="Point"/>.</summary>
    public Vector2 Normal { get; }

    /// <summary>How far the cast went before it touched, in world units.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> as a share of the distance asked for (0 when that was unlimited and the cast started inside).</summary>
    public float Fraction { get; }

    /// <summary>The centre of the cast shape when it touched (the point for a ray).</summary>
    public Vector2 Centroid { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
