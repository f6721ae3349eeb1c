/*
 * Wraps one scene's Aether world and drives it in three phases: SyncTransforms pushes settings and
 * moves made by code into the library, StepWorld advances it and queues contact events, and
 * Deliver sends them to components. PhysicsSystem finishes each phase for all worlds before the
 * next. Queries gather candidate fixtures from the library, drop unwanted ones with Accept, and
 * test the rest exactly. They share the scratch lists and ray fields, so one query must end before
 * another starts on the same world. Bodies and static colliders store their own list index, which
 * the add and remove methods keep in step.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// The 2D world of one scene: its bodies and colliders, stepped in the fixed pass, and the queries over them.
/// Queries allocate nothing: hits go into the caller's buffer, nearest first, one per collider; a full buffer
/// keeps the nearest. A layer mask has one bit per layer (bit n for layer n).
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>Unlimited casts reach this far (world units), which keeps the arithmetic precise.</summary>
    public const float MaxCastDistance = 10_000f;

    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly PhysicsSystem _system;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _statics = [];
    private readonly List<PhysicsEvent> _events = [];
    private readonly List<Fixture> _found = [];
    private readonly List<RaycastHit2D> _hits = [];
    /// <summary>
    /// Made once in the constructor and reused, so a query need not allocate a delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate _collect;
    private readonly RayCastReportFixtureDelegate _rayCollect;
    /// <summary>
    /// Not readonly, because StepWorld passes it to the library by ref.
    /// </summary>
    private SolverIterations _iterations;
    private int _matrixVersion;
    /// <summary>
    /// Carries the running cast's mask to OnRayHit, whose signature has no place for it. Set it and
    /// _rayLength before each library ray cast.
    /// </summary>
    private int _rayMask;
    private float _rayLength;

    internal PhysicsWorld2D(Scene scene, PhysicsSystem system)
    {
        Scene = scene;
        _system = system;
        _world = new World(system.Settings.Gravity.ToAether());
        _contacts = new ContactTracker(_world);
        _collect = f =>
        {
            _found.Add(f);
            return true;
        };
        _rayCollect = OnRayHit;
        // Starts level with the settings, so the first sync refilters only if the matrix has
        // changed since.
        _matrixVersion = system.Settings.MatrixVersion;
        _iterations = new SolverIterations
        {
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
    }

    public Scene Scene { get; }

    /// <summary>Rigid bodies in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Pairs of colliders touching now.</summary>
    public int ContactCount => _contacts.Count;

    internal World Aether => _world;

    /// <summary>Hits of a ray from <paramref name="origin"/>; a collider the ray starts in is hit at distance 0.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (results.IsEmpty || !TryDirection(direction, out var dir))
        {
            return 0;
        }

        var length = Length(distance);
        _hits.Clear();
        // A ray that starts inside a shape meets no entry surface there, so shapes holding the
        // origin are looked up separately. The box query only gives candidates; TestPoint decides.
        CollectAt(origin);
        var start = origin.ToAether();
        foreach (var f in _found)
        {
            if (Accept(f, layerMask) && f.TestPoint(ref start))
            {
                // There is no surface point to report, so the hit lies at the origin with a normal
                // facing back along the ray.
                _hits.Add(new RaycastHit2D((Collider2D)f.Tag, origin, -dir, 0f, 0f, origin));
            }
        }

        // With zero length, only colliders that hold the origin are reported.
        if (length > 0f)
        {
            _rayMask = layerMask;
            _rayLength = length;
            _world.RayCast(_rayCollect, origin.ToAether(), (origin + (dir * length)).ToAether());
        }

        return TakeNearest(results);
    }

    /// <summary>The nearest hit of a ray, or a default (false) hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        // A full buffer keeps the nearest hit, so room for one is enough to get it.
        Span<RaycastHit2D> one = [default];
        return Raycast(origin, direction, one, distance, layerMask) > 0 ? one[0] : default;
    }

    /// <summary>Hits of a circle moving from <paramref name="origin"/>; colliders it starts in are hit at distance 0.</summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (results.IsEmpty || !TryDirection(direction, out var dir))
        {
            return 0;
        }

        // Written as a negation so that NaN, like zero and negative radii, falls back to a plain
        // ray.
        if (!(radius > 0f))
        {
            return Raycast(origin, direction, results, distance, layerMask);
        }

        var length = Length(distance);
        var end = origin + (dir * length);
        // The box covers the whole sweep: from (0, 0) along (1, 0) for 10 units with radius 0.5,
        // it runs from (-0.5, -0.5) to (10.5, 0.5).
        var aabb = new AABB(
            new AVector2(MathF.Min(origin.X, end.X) - radius, MathF.Min(origin.Y, end.Y) - radius),
            new AVector2(MathF.Max(origin.X, end.X) + radius, MathF.Max(origin.Y, end.Y) + radius));
        _found.Clear();
        _world.QueryAABB(_collect, ref aabb);
        _hits.Clear();
        foreach (var f in _found)
        {
            if (Accept(f, layerMask) && ShapeQueries.CircleCast(f, origin, dir, radius, length, out var d, out var point, out var normal))
            {
                // The length check avoids 0 / 0, which would make the fraction NaN. The last
                // argument is the circle's centre at the hit.
                _hits.Add(new RaycastHit2D((Collider2D)f.Tag, point, normal, d, length > 0f ? d / length : 0f, origin + (dir * d)));
            }
        }

        return TakeNearest(results);
    }

    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Span<RaycastHit2D> one = [default];
        return CircleCast(origin, radius, direction, one, distance, layerMask) > 0 ? one[0] : default;
    }

    /// <summary>Colliders touching the circle, in no set order.</summary>
    public int OverlapCircle(Vector2 point, float radius, Span<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        // A negative radius counts as 0, which keeps the box from turning inside out.
        radius = Math.Max(0f, radius);
        var aabb = new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
        _found.Clear();
        _world.QueryAABB(_collect, ref aabb);
        var count = 0;
        foreach (var f in _found)
        {
            // Stops as soon as the buffer is full; which colliders are kept then depends on the
            // library's query order, not on distance.
            if (count == results.Length)
            {
                break;
            }

            if (Accept(f, layerMask) && ShapeQueries.Distance(f, point) <= radius)
            {
                AddDistinct(results, ref count, (Collider2D)f.Tag);
            }
        }

        return count;
    }

    /// <summary>
    /// Returns the first touching collider found, which need not be the nearest, or null if there
    /// is none.
    /// </summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.AllLayers)
    {
        Span<Collider2D> one = [null!];
        return OverlapCircle(point, radius, one, layerMask) > 0 ? one[0] : null;
    }

    /// <summary>Colliders whose shape holds the point (edge chains never do), in no set order.</summary>
    public int OverlapPoint(Vector2 point, Span<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        CollectAt(point);
        var p = point.ToAether();
        var count = 0;
        foreach (var f in _found)
        {
            if (count == results.Length)
            {
                break;
            }

            if (Accept(f, layerMask) && f.TestPoint(ref p))
            {
                AddDistinct(results, ref count, (Collider2D)f.Tag);
            }
        }

        return count;
    }

    /// <summary>
    /// Returns the first collider found to hold the point, or null if there is none.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        Span<Collider2D> one = [null!];
        return OverlapPoint(point, one, layerMask) > 0 ? one[0] : null;
    }

    /// <summary>
    /// The index kept on the body lets RemoveBody find its slot without a search.
    /// </summary>
    internal void AddBody(Rigidbody2D rb, Body body)
    {
        _world.Add(body);
        rb.WorldIndex = _bodies.Count;
        _bodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody2D rb, Body body)
    {
        _world.Remove(body);
        SwapRemove(_bodies, rb.WorldIndex, static (x, i) => x.WorldIndex = i);
        // Must come after SwapRemove: if the body was last in the list, SwapRemove writes its old
        // index back to it.
        rb.WorldIndex = -1;
    }

    /// <summary>
    /// Statics keep their own list, because they are synced with SyncStatic and have no PreStep or
    /// PostStep pass.
    /// </summary>
    internal void AddStatic(Collider2D c, Body body)
    {
        _world.Add(body);
        c.StaticIndex = _statics.Count;
        _statics.Add(c);
    }

    internal void RemoveStatic(Collider2D c, Body body)
    {
        _world.Remove(body);
        SwapRemove(_statics, c.StaticIndex, static (x, i) => x.StaticIndex = i);
        c.StaticIndex = -1;
    }

    /// <summary>Transforms moved by code move their bodies; shapes, filters and gravity follow their sources.</summary>
    internal void SyncTransforms()
    {
        var settings = _system.Settings;
        // Comparing versions means fixtures are walked only after a layer change, not on every
        // sync.
        if (settings.MatrixVersion != _matrixVersion)
        {
            _matrixVersion = settings.MatrixVersion;
            RefilterAll(settings);
        }

        var gravity = settings.Gravity.ToAether();
        _world.Gravity = gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PreStep(settings, gravity);
        }

        for (var i = 0; i < _statics.Count; i++)
        {
            _statics[i].SyncStatic(settings);
        }
    }

    internal void StepWorld(float dt)
    {
        var settings = _system.Settings;
        // Copied on each step, so changed settings count from the next one.
        _iterations.VelocityIterations = settings.VelocityIterations;
        _iterations.PositionIterations = settings.PositionIterations;
        _world.Step(dt, ref _iterations);
        // Runs after the library has moved the bodies and before any callback, as Deliver comes
        // later.
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].PostStep();
        }

        // Collected after the step, so relative velocities in the events are those the solver
        // left.
        _contacts.Collect(_events);
    }

    /// <summary>Delivers the queued callbacks; the world may change under them, which takes effect afterwards.</summary>
    internal void Deliver()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var r = e.Record;
            // Each side gets the other's collider and its own Collision2D, whose normal and
            // relative velocity are seen from that side.
            DeliverSide(r.ObjectA, r.BodyA, r.B, r.ForA, e.Kind, r.IsTrigger);
            DeliverSide(r.ObjectB, r.BodyB, r.A, r.ForB, e.Kind, r.IsTrigger);
        }

        // Only after all deliveries, because Release clears the records of ended pairs that the
        // events still point to.
        _contacts.Release(_events);
        _events.Clear();
    }

    // a side whose collider was destroyed meanwhile still hears its exit on its object, while that lives
    private static void DeliverSide(SceneObject obj, Rigidbody2D? body, Collider2D other, Collision2D collision, PhysicsEventKind kind, bool trigger)
    {
        var mask = MaskOf(kind, trigger);
        Send(obj, mask, kind, trigger, other, collision);
        // A collider can sit on a different object from its body, and then both objects hear the
        // event. The reference check stops a shared object from hearing it twice.
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.SceneObject, obj))
        {
            Send(body.SceneObject, mask, kind, trigger, other, collision);
        }
    }

    private static void Send(SceneObject obj, CallbackMask mask, PhysicsEventKind kind, bool trigger, Collider2D other, Collision2D collision)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        var n = components.Count;
        // The count is read once, so a list that grows during callbacks does not lengthen the
        // loop; the second test keeps the index valid if it shrinks.
        for (var i = 0; i < n && i < components.Count; i++)
        {
            var c = components[i];
            // Checked just before each call, so a component disabled by an earlier callback is
            // skipped.
            if ((c.Callbacks & mask) == 0 || !c.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component, so one that throws does not keep the event from the others.
            try
            {
                switch (kind)
                {
                    // The trigger cases must stand first; the unguarded ones below then receive
                    // only collisions, with exit as the default.
                    case PhysicsEventKind.Enter when trigger:
                        c.OnTriggerEnter2D(other);
                        break;
                    case PhysicsEventKind.Stay when trigger:
                        c.OnTriggerStay2D(other);
                        break;
                    case PhysicsEventKind.Exit when trigger:
                        c.OnTriggerExit2D(other);
                        break;
                    case PhysicsEventKind.Enter:
                        c.OnCollisionEnter2D(collision);
                        break;
                    case PhysicsEventKind.Stay:
                        c.OnCollisionStay2D(collision);
                        break;
                    default:
                        c.OnCollisionExit2D(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, c);
            }
        }
    }

    /// <summary>
    /// The last arm takes what the others leave, which is the exit of a collision.
    /// </summary>
    private static CallbackMask MaskOf(PhysicsEventKind kind, bool trigger) => (kind, trigger) switch
    {
        (PhysicsEventKind.Enter, true) => CallbackMask.TriggerEnter2D,
        (PhysicsEventKind.Stay, true) => CallbackMask.TriggerStay2D,
        (PhysicsEventKind.Exit, true) => CallbackMask.TriggerExit2D,
        (PhysicsEventKind.Enter, false) => CallbackMask.CollisionEnter2D,
        (PhysicsEventKind.Stay, false) => CallbackMask.CollisionStay2D,
        _ => CallbackMask.CollisionExit2D,
    };

    /// <summary>
    /// Removes in constant time by moving the last item into the gap, so order is not kept.
    /// Removing index 0 from [A, B, C] gives [C, B], and setIndex tells C that it is now at 0.
    /// </summary>
    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        // An item that is not listed has index -1 and is left alone.
        if (index < 0 || index >= list.Count)
        {
            return;
        }

        var last = list[^1];
        list[index] = last;
        setIndex(last, index);
        list.RemoveAt(list.Count - 1);
    }

    private static bool TryDirection(Vector2 direction, out Vector2 unit)
    {
        var len = direction.Length();
        // The negated test rejects NaN as well as near-zero lengths, so the division below gives a
        // usable unit vector: (3, 4) has length 5 and becomes (0.6, 0.8).
        if (!(len > 1e-9f) || float.IsInfinity(len))
        {
            unit = default;
            return false;
        }

        unit = direction / len;
        return true;
    }

    /// <summary>
    /// NaN and negative distances become 0, and infinity becomes MaxCastDistance.
    /// </summary>
    private static float Length(float distance) =>
        float.IsNaN(distance) || distance < 0f ? 0f : Math.Min(distance, MaxCastDistance);

    /// <summary>
    /// A collider may own several fixtures, so it can turn up more than once. The caller must make
    /// sure there is a free slot.
    /// </summary>
    private static void AddDistinct(Span<Collider2D> results, ref int count, Collider2D c)
    {
        for (var i = 0; i < count; i++)
        {
            if (ReferenceEquals(results[i], c))
            {
                return;
            }
        }

        results[count++] = c;
    }

    /// <summary>
    /// Callers cast f.Tag to Collider2D only after this returns true. The destroyed check comes
    /// before the layer is read from the collider's object.
    /// </summary>
    private bool Accept(Fixture f, int layerMask) =>
        f.Tag is Collider2D c && !c.IsDestroyed && (layerMask & (1 << c.SceneObject.Layer)) != 0
        && (!f.IsSensor || _system.Settings.QueriesHitTriggers);

    /// <summary>
    /// Fills _found with fixtures near the point, using a box that reaches 1e-4 to each side;
    /// callers still have to test the shape itself.
    /// </summary>
    private void CollectAt(Vector2 point)
    {
        var p = point.ToAether();
        var aabb = new AABB(new AVector2(p.X - 1e-4f, p.Y - 1e-4f), new AVector2(p.X + 1e-4f, p.Y + 1e-4f));
        _found.Clear();
        _world.QueryAABB(_collect, ref aabb);
    }

    private float OnRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (Accept(f, _rayMask))
        {
            var p = point.ToNumerics();
            // The library gives the hit as a fraction of the ray: 0.25 of a 40 unit ray is
            // distance 10.
            _hits.Add(new RaycastHit2D((Collider2D)f.Tag, p, normal.ToNumerics(), fraction * _rayLength, fraction, p));
        }

        // go on to the end of the ray: every hit is wanted, not only the nearest
        return 1f;
    }

    // nearest first, one hit per collider (its nearest), as many as the buffer holds
    private int TakeNearest(Span<RaycastHit2D> results)
    {
        // An insertion sort into the buffer, which callers make sure is not empty. With room for 2
        // and hits from different colliders at 5, 3 and 4, it goes [5], [3, 5], [3, 4].
        var count = 0;
        foreach (var h in _hits)
        {
            var existing = -1;
            for (var i = 0; i < count; i++)
            {
                if (ReferenceEquals(results[i].Collider, h.Collider))
                {
                    existing = i;
                    break;
                }
            }

            if (existing >= 0)
            {
                if (results[existing].Distance <= h.Distance)
                {
                    continue;
                }

                // The new hit is nearer than this collider's old one, so the old one is taken out
                // and the new one is inserted in order below.
                for (var i = existing; i < count - 1; i++)
                {
                    results[i] = results[i + 1];
                }

                count--;
            }

            // A hit no nearer than the last one kept has no place in a full buffer.
            if (count == results.Length && h.Distance >= results[count - 1].Distance)
            {
                continue;
            }

            // In a full buffer the farthest hit's slot is reused, which drops that hit.
            var at = count < results.Length ? count : count - 1;
            while (at > 0 && results[at - 1].Distance > h.Distance)
            {
                results[at] = results[at - 1];
                at--;
            }

            results[at] = h;
            count = Math.Min(count + 1, results.Length);
        }

        // Emptied here too, so the list holds no colliders between queries.
        _hits.Clear();
        return count;
    }

    /// <summary>
    /// Walks the library's own body list, which covers rigid bodies and statics alike, and lets
    /// each collider set its filter again from the new matrix.
    /// </summary>
    private void RefilterAll(Physics2DSettings settings)
    {
        foreach (var body in _world.BodyList)
        {
            foreach (var f in body.FixtureList)
            {
                if (f.Tag is Collider2D c)
                {
                    c.ApplyFilter(settings);
                }
            }
        }
    }
}
