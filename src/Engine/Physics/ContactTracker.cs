using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// Turns the library's begin and end of touching pieces into enter, stay and exit per collider pair. A pair whose
/// last piece ends and another begins within one step goes on without an exit. Records are pooled, so a steady
/// pile allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactRecord> _byPair = [];
    private readonly List<ContactRecord> _active = [];
    private readonly List<ContactRecord> _entered = [];
    private readonly List<ContactRecord> _ended = [];
    private readonly Stack<ContactRecord> _pool = new();

    public ContactTracker(World world)
    {
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    /// <summary>Pairs touching now.</summary>
    public int Count => _active.Count;

    /// <summary>Queues this step's callbacks: enters in the order they began, then stays, then exits.</summary>
    public void Collect(List<PhysicsEvent> events)
    {
        foreach (var r in _entered)
        {
            Fill(r, withContacts: true);
            events.Add(new PhysicsEvent(r, PhysicsEventKind.Enter));
        }

        foreach (var r in _active)
        {
            // resting pairs whose bodies both sleep get no stay, as nothing changes between them
            if (r.Entered || r.Touching == 0 || !(IsAwake(r.AetherA) || IsAwake(r.AetherB)))
            {
                continue;
            }

            Fill(r, withContacts: true);
            events.Add(new PhysicsEvent(r, PhysicsEventKind.Stay));
        }

        foreach (var r in _ended)
        {
            r.EndQueued = false;
            if (r.Touching > 0)
            {
                continue;
            }

            Fill(r, withContacts: false);
            events.Add(new PhysicsEvent(r, PhysicsEventKind.Exit));
        }

        foreach (var r in _entered)
        {
            r.Entered = false;
        }

        _entered.Clear();
        _ended.Clear();
    }

    /// <summary>After delivery: exited pairs go back to the pool (unless a piece began again meanwhile).</summary>
    public void Release(List<PhysicsEvent> events)
    {
        foreach (var e in events)
        {
            var r = e.Record;
            if (e.Kind != PhysicsEventKind.Exit || r.Touching > 0 || r.ActiveIndex < 0)
            {
                continue;
            }

            _byPair.Remove(r.Key);
            var last = _active[^1];
            _active[r.ActiveIndex] = last;
            last.ActiveIndex = r.ActiveIndex;
            _active.RemoveAt(_active.Count - 1);
            r.Clear();
            _pool.Push(r);
        }
    }

    private static bool IsAwake(Body? b) => b is not null && b.Awake && b.BodyType != BodyType.Static;

    private static long KeyOf(Collider2D a, Collider2D b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || ReferenceEquals(a, b))
        {
            return true;
        }

        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
        }

        var key = KeyOf(a, b);
        if (!_byPair.TryGetValue(key, out var r))
        {
            r = _pool.Count > 0 ? _pool.Pop() : new ContactRecord();
            r.A = a;
            r.B = b;
            r.ObjectA = a.SceneObject;
            r.ObjectB = b.SceneObject;
            r.Key = key;
            r.IsTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
            r.ActiveIndex = _active.Count;
            r.Entered = true;
            _byPair[key] = r;
            _active.Add(r);
            _entered.Add(r);
        }

        // the bodies can change between pieces (a collider moved to a new body keeps its pair)
        var fa = ReferenceEquals(contact.FixtureA.Tag, a) ? contact.FixtureA : contact.FixtureB;
        var fb = ReferenceEquals(fa, contact.FixtureA) ? contact.FixtureB : contact.FixtureA;
        r.AetherA = fa.Body;
        r.AetherB = fb.Body;
        r.BodyA = fa.Body?.Tag as Rigidbody2D;
        r.BodyB = fb.Body?.Tag as Rigidbody2D;
        r.Touching++;
        r.Contact = contact;
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b)
        {
            return;
        }

        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
        }

        if (!_byPair.TryGetValue(KeyOf(a, b), out var r) || r.Touching == 0)
        {
            return;
        }

        r.Touching--;
        if (ReferenceEquals(r.Contact, contact))
        {
            r.Contact = null;
        }

        if (r.Touching == 0 && !r.EndQueued)
        {
            r.EndQueued = true;
            _ended.Add(r);
        }
    }

    private static void Fill(ContactRecord r, bool withContacts)
    {
        var va = r.AetherA?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        var vb = r.AetherB?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        r.ForA.Set(r.A, r.B, r.ObjectB, r.BodyA, r.BodyB, vb - va);
        r.ForB.Set(r.B, r.A, r.ObjectA, r.BodyB, r.BodyA, va - vb);
        if (!withContacts || r.IsTrigger)
        {
            return;
        }

        var c = r.Contact;
        if (c is null || !c.IsTouching)
        {
            c = FindTouching(r);
            r.Contact = c;
        }

        if (c is null)
        {
            return;
        }

        c.GetWorldManifold(out var normal, out var points);
        var count = Math.Min(c.Manifold.PointCount, 2);

        // the library's normal points from its first fixture to its second
        var n = normal.ToNumerics();
        var aIsFirst = ReferenceEquals(c.FixtureA.Tag, r.A);
        var towardsA = aIsFirst ? -n : n;
        var p0 = count > 0 ? points[0].ToNumerics() : Vector2.Zero;
        var p1 = count > 1 ? points[1].ToNumerics() : Vector2.Zero;
        r.ForA.SetContacts(count, new ContactPoint2D(p0, towardsA), new ContactPoint2D(p1, towardsA));
        r.ForB.SetContacts(count, new ContactPoint2D(p0, -towardsA), new ContactPoint2D(p1, -towardsA));
    }

    // a collider with several pieces (a chain) whose remembered piece ended: find one still touching
    private static Contact? FindTouching(ContactRecord r)
    {
        for (var edge = r.AetherA?.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c is not null && c.IsTouching
                && ((ReferenceEquals(c.FixtureA.Tag, r.A) && ReferenceEquals(c.FixtureB.Tag, r.B))
                    || (ReferenceEquals(c.FixtureA.Tag, r.B) && ReferenceEquals(c.FixtureB.Tag, r.A))))
            {
                return c;
            }
        }

        return null;
    }
}
