using FruitMerge.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace FruitMerge.Engine.Physics;

/// <summary>Two colliders that touch, however many of their shape pieces do; pooled by the contact tracker.</summary>
internal sealed class ContactRecord
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public SceneObject ObjectA = null!;
    public SceneObject ObjectB = null!;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;
    public Body? AetherA;
    public Body? AetherB;
    public long Key;

    /// <summary>Touching pieces (a chain touches with several edges at once).</summary>
    public int Touching;

    /// <summary>A touching piece, for the contact points; null once it ended.</summary>
    public Contact? Contact;

    public bool IsTrigger;
    public bool Entered;
    public bool EndQueued;
    public int ActiveIndex = -1;

    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();

    public void Clear()
    {
        A = null!;
        B = null!;
        ObjectA = null!;
        ObjectB = null!;
        BodyA = null;
        BodyB = null;
        AetherA = null;
        AetherB = null;
        Contact = null;
        Touching = 0;
        Entered = false;
        EndQueued = false;
        ActiveIndex = -1;
    }
}
