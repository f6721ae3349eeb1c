using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// A collision as one side sees it: <see cref="Collider"/> is the other side's collider, <see cref="OtherCollider"/>
/// the receiver's own. The engine reuses the object, so it is valid only during the callback.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _contact0;
    private ContactPoint2D _contact1;

    internal Collision2D()
    {
    }

    /// <summary>The other side's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody { get; private set; }

    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The other side's object (still known when its collider was destroyed meanwhile).</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The other side's velocity minus the receiver's.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>0 for an exit.</summary>
    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _contact0,
        1 when ContactCount > 1 => _contact1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"the collision has {ContactCount} contacts"),
    };

    /// <summary>Copies the contacts into <paramref name="results"/>; returns how many.</summary>
    public int GetContacts(Span<ContactPoint2D> results)
    {
        var n = Math.Min(ContactCount, results.Length);
        for (var i = 0; i < n; i++)
        {
            results[i] = i == 0 ? _contact0 : _contact1;
        }

        return n;
    }

    internal void Set(Collider2D self, Collider2D other, SceneObject otherObject, Rigidbody2D? selfBody, Rigidbody2D? otherBody, Vector2 relativeVelocity)
    {
        Collider = other;
        SceneObject = otherObject;
        OtherCollider = self;
        Rigidbody = otherBody;
        OtherRigidbody = selfBody;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
    }

    internal void SetContacts(int count, in ContactPoint2D c0, in ContactPoint2D c1)
    {
        ContactCount = count;
        _contact0 = c0;
        _contact1 = c1;
    }
}
