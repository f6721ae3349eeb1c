/*
 * Checks the ray, circle and overlap queries, and the pointer hit test built on colliders, against
 * shapes whose distances can be worked out by hand. The constructor lays a row of six static
 * circles on the x axis, and tests that need other shapes put them at x = 0, clear of that row, or
 * on top of a circle on purpose. The buffer overloads return a count, and entries past it are not
 * read. Except for the moved collider, queries run without a step first, so new colliders must be
 * visible to them at once.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const float R = 0.2f;
    /// <summary>
    /// Field initializers run before the constructor body, so the physics world exists when the
    /// circles are added.
    /// </summary>
    private readonly PhysicsFixture _f = new();

    public QueryTests()
    {
        // static circles at x = 1..6 on the x axis, layers 8 and 9 in turn
        for (var i = 1; i <= 6; i++)
        {
            var o = new SceneObject("c" + i) { Layer = i % 2 == 1 ? 8 : 9 };
            o.Transform.Position = new Vector3(i, 0f, 0f);
            o.AddComponent<CircleCollider2D>().Radius = R;
        }
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Shared by the circle cast and the ray. At distance 2.5 both miss c3, which the cast circle
    /// meets at 3 - 0.2 - 0.1 = 2.7 and the ray at 2.8. The row with buffer 2 has six candidates,
    /// so the nearest two must be kept, not the first two found.
    /// </summary>
    public static TheoryData<int, float, int, string> Casts => new()
    {
        // mask, distance, buffer, expected names nearest first
        { 1 << 8, 100f, 6, "c1 c3 c5" },
        { 1 << 9, 100f, 6, "c2 c4 c6" },
        { (1 << 8) | (1 << 9), 100f, 6, "c1 c2 c3 c4 c5 c6" },
        { (1 << 8) | (1 << 9), 100f, 2, "c1 c2" },
        { 1 << 8, 2.5f, 6, "c1" },
        { 1 << 8, float.PositiveInfinity, 6, "c1 c3 c5" },
        { 1 << 3, 100f, 6, "" },
        { Physics2D.AllLayers, 100f, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_circle_cast_along_a_line_returns_the_masked_hits_sorted_by_distance(int mask, float distance, int buffer, string expected)
    {
        var hits = new RaycastHit2D[buffer];
        var n = Physics2D.CircleCast(Vector2.Zero, 0.1f, new Vector2(1f, 0f), hits, distance, mask);

        Assert.Equal(expected, string.Join(' ', hits.Take(n).Select(h => h.Collider!.Name)));
        foreach (var h in hits.Take(n))
        {
            var x = h.Collider!.Transform.Position.X;
            // The distance is how far the circle's centre travels until the surfaces touch: 1 -
            // 0.2 - 0.1 = 0.7 for c1, while the contact point lies at 0.8.
            Assert.Equal(x - R - 0.1f, h.Distance, 4);
            Assert.Equal(new Vector2(-1f, 0f), h.Normal);
            Assert.Equal(x - R, h.Point.X, 4);
            Assert.Equal(h.Distance - 0.1f + 0.1f, h.Centroid.X, 4);
            // An infinite distance is cut to MaxCastDistance, so the fraction refers to that
            // length. For c1 in the 2.5 row it is 0.7 / 2.5 = 0.28.
            Assert.Equal(h.Distance / MathF.Min(distance, PhysicsWorld2D.MaxCastDistance), h.Fraction, 4);
        }
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_ray_returns_the_masked_hits_sorted_by_distance(int mask, float distance, int buffer, string expected)
    {
        var hits = new RaycastHit2D[buffer];
        // The direction has length 2 on purpose: distances must still come out in world units, 0.8
        // for c1 and not 0.4.
        var n = Physics2D.Raycast(Vector2.Zero, new Vector2(2f, 0f), hits, distance, mask);

        // the ray is thinner than the cast circle by 0.1 on each side, so 2.5 still reaches only c1
        Assert.Equal(expected, string.Join(' ', hits.Take(n).Select(h => h.Collider!.Name)));
        foreach (var h in hits.Take(n))
        {
            Assert.Equal(h.Collider!.Transform.Position.X - R, h.Distance, 4);
            Assert.Equal(h.Distance, h.Point.X, 4);
        }
    }

    [Fact]
    public void Casts_hit_boxes_edges_and_polygons_where_they_are()
    {
        var box = PhysicsFixture.Wall(new Vector2(0f, 5f), new Vector2(2f, 2f), name: "box");
        var edge = new SceneObject("edge");
        edge.Transform.Position = new Vector3(0f, 8f, 0f);
        edge.AddComponent<EdgeCollider2D>().Points = [new(-1f, 0f), new(0f, 0.5f), new(1f, 0f)];
        var poly = new SceneObject("poly");
        poly.Transform.Position = new Vector3(0f, 11f, 0f);
        poly.Transform.Rotation = 45f;
        poly.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var hits = new RaycastHit2D[4];

        // From y = 2 the ray meets the box's underside at 4, the chain's peak at 8.5, and the
        // lowest corner of the turned square, half a diagonal (about 0.707) below 11. The fourth
        // buffer slot would reveal an extra hit.
        var n = Physics2D.Raycast(new Vector2(0f, 2f), Vector2.UnitY, hits, 20f);
        Assert.Equal(3, n);
        Assert.Same(box, hits[0].Collider);
        Assert.Equal(2f, hits[0].Distance, 2);
        Assert.Equal(6.5f, hits[1].Distance, 2);
        Assert.Equal(11f - MathF.Sqrt(0.5f) - 2f, hits[2].Distance, 2);

        // Against a flat side or a corner the radius is simply subtracted: 2 - 0.5 = 1.5 for the
        // box. Between the slopes of 0.5 the centre stops 0.5 * sqrt(1.25), about 0.56, below the
        // peak, so the distance is about 5.94.
        n = Physics2D.CircleCast(new Vector2(0f, 2f), 0.5f, Vector2.UnitY, hits, 20f);
        Assert.Equal(3, n);
        // the cast circle stops at the shapes' thin skin (0.01)
        Assert.Equal(1.5, hits[0].Distance, 0.02);
        Assert.Equal(new Vector2(0f, -1f), hits[0].Normal);
        // the circle meets the chain's two slopes before its peak
        Assert.Equal(8.5f - (0.5f * MathF.Sqrt(1.25f)) - 2f, hits[1].Distance, 0.02);
        Assert.Equal(11f - MathF.Sqrt(0.5f) - 2.5f, hits[2].Distance, 0.02);
    }

    [Fact]
    public void A_cast_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        var hit = Physics2D.Raycast(new Vector2(1f, 0f), Vector2.UnitX, 10f, Physics2D.AllLayers);
        Assert.Equal("c1", hit.Collider!.Name);
        Assert.Equal(0f, hit.Distance);

        // The centre lies outside c1, whose edge is at 1.2, but the circle reaches back to 1.15.
        // Starting in overlap is enough for a zero distance.
        var cast = Physics2D.CircleCast(new Vector2(1.25f, 0f), 0.1f, Vector2.UnitX, 10f, Physics2D.AllLayers);
        Assert.Equal("c1", cast.Collider!.Name);
        Assert.Equal(0f, cast.Distance);
    }

    [Fact]
    public void Default_ray_layers_leave_out_ignore_raycast_and_triggers_can_be_left_out()
    {
        var hidden = PhysicsFixture.Wall(new Vector2(0f, 3f), Vector2.One, layer: Physics2D.IgnoreRaycastLayer, name: "hidden");
        var trigger = PhysicsFixture.Wall(new Vector2(0f, 5f), Vector2.One, name: "trigger");
        trigger.IsTrigger = true;

        // The hidden wall is nearer, at y = 3, so getting the trigger behind it proves that the
        // default mask skips that layer. With AllLayers the nearer wall wins.
        Assert.Same(trigger, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Collider);
        Assert.Same(hidden, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 10f, Physics2D.AllLayers).Collider);

        Physics2D.QueriesHitTriggers = false;
        // A hit converts to false when nothing was struck: the trigger is now left out and the
        // hidden wall is still masked.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 5f)));
    }

    /// <summary>
    /// The probe sits at (3, 0.15). The edges of c2 and c4 are about 1.011 - 0.2 = 0.81 away, so
    /// radius 0.5 misses them and radius 1 reaches them. With a buffer of 2 the row expects a
    /// count, as it is left open which two of the three are stored.
    /// </summary>
    public static TheoryData<float, int, int, string> Overlaps => new()
    {
        { 0.5f, Physics2D.AllLayers, 6, "c3" },
        { 1f, Physics2D.AllLayers, 6, "c2 c3 c4" },
        { 1f, 1 << 9, 6, "c2 c4" },
        { 1f, Physics2D.AllLayers, 2, "2" },
        { 0.1f, Physics2D.AllLayers, 6, "c3" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_circle_fills_the_buffer_with_the_masked_colliders_it_touches(float radius, int mask, int buffer, string expected)
    {
        var found = new Collider2D[buffer];
        var n = Physics2D.OverlapCircle(new Vector2(3f, 0.15f), radius, found, mask);

        // Sorted because the overlap query is not held to an order; the last assert makes sure no
        // collider is stored twice.
        var names = found.Take(n).Select(c => c.Name).Order().ToList();
        Assert.Equal(expected, buffer == 2 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Join(' ', names));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Overlap_point_finds_shapes_that_hold_it_but_never_an_edge()
    {
        var box = PhysicsFixture.Wall(new Vector2(0f, 3f), new Vector2(2f, 2f), name: "box");
        var edge = new SceneObject("edge");
        edge.Transform.Position = new Vector3(0f, 3f, 0f);
        edge.AddComponent<EdgeCollider2D>();
        var found = new Collider2D[4];

        // The edge passes through the same place as the box, yet the count is 1: a chain has no
        // inside that could hold a point.
        Assert.Equal(1, Physics2D.OverlapPoint(new Vector2(0f, 3f), found));
        Assert.Same(box, found[0]);
        // The box spans x from -1 to 1 and y from 2 to 4, so this point is just inside a corner
        // and x = 1.1 is just outside.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.9f, 3.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.1f, 3f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 3f), 1 << 5));
        Assert.True(box.OverlapPoint(new Vector2(0.5f, 2.5f)));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        var hits = new RaycastHit2D[6];
        var found = new Collider2D[6];
        void Run()
        {
            Physics2D.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitX, hits, 11f, 1 << 8);
            Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, hits, 11f, Physics2D.AllLayers);
            Physics2D.Raycast(new Vector2(1f, 0f), Vector2.UnitX, 11f, Physics2D.AllLayers);
            Physics2D.OverlapCircle(new Vector2(3f, 0f), 1f, found);
            Physics2D.OverlapPoint(new Vector2(3f, 0f), found);
            Physics2D.OverlapPoint(new Vector2(3f, 0f));
        }

        // The first pass takes the one-time costs, such as buffers that grow on first use, out of
        // the measurement.
        Run();
        // Counts the current thread alone, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_pointer_hit_test_finds_the_objects_of_the_masked_colliders_under_a_point()
    {
        PhysicsFixture.Wall(new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), layer: 9, name: "box");
        var hitTest = _f.Host.Runtime.EventSystem.WorldHitTest!;
        var found = new List<SceneObject>();

        hitTest.HitObjects(new Vector2(3f, 0.1f), Physics2D.AllLayers, found);
        Assert.Equal(["box", "c3"], found.Select(o => o.Name).Order());

        // Emptied so that the second assert sees nothing left from the first call.
        found.Clear();
        hitTest.HitObjects(new Vector2(3f, 0.1f), 1 << 8, found);
        Assert.Equal(["c3"], found.Select(o => o.Name));
    }

    [Fact]
    public void Moving_a_static_collider_moves_it_for_queries_after_the_next_step()
    {
        var c3 = Physics2D.OverlapPoint(new Vector2(3f, 0f))!;
        c3.Transform.Position = new Vector3(3f, 5f, 0f);
        // The step carries the new transform over to the physics world; the old place must then be
        // empty as well.
        _f.Run(1);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));
        Assert.Same(c3, Physics2D.OverlapPoint(new Vector2(3f, 5f)));
    }
}
