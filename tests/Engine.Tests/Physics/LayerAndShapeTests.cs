/*
 * Checks which colliders meet and what shape they have, by letting bodies fall and reading where
 * they come to rest. The tests work through the static Physics2D settings, which act on the run
 * that the fixture's host has started, so a host must be alive before any of them is touched. Most
 * floors have their top at y = 0, which makes a body's resting height equal to the distance from
 * its origin down to its lowest point. Settings and shapes are also changed in mid-run to show
 * that existing contacts follow, and rejected values must leave the old ones in place.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class LayerAndShapeTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(8, 9, true, false)]
    [InlineData(9, 8, true, false)]
    [InlineData(8, 8, true, true)]
    [InlineData(8, 9, false, true)]
    public void The_layer_matrix_decides_whether_a_ball_lands_on_a_floor(int ballLayer, int floorLayer, bool ignore89, bool lands)
    {
        Physics2D.IgnoreLayerCollision(8, 9, ignore89);
        // Set as (8, 9) and read as (9, 8), since a pair has no order. The mask below is the
        // inverse view: a set bit means the layers do collide.
        Assert.Equal(ignore89, Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.Equal(!ignore89, (Physics2D.GetLayerCollisionMask(8) & (1 << 9)) != 0);
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), floorLayer);
        var ball = PhysicsFixture.Ball(new Vector2(0f, 1f), layer: ballLayer);

        _f.RunSeconds(1f);

        // A ball that lands rests near its radius, 0.25; one that is filtered out has dropped
        // through y = 0 well within the second.
        Assert.Equal(lands, PhysicsFixture.At(ball).Y > 0f);
    }

    [Fact]
    public void Changing_the_matrix_or_an_object_layer_at_run_time_refilters()
    {
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(8f, 0.5f), 9);
        var a = PhysicsFixture.Ball(new Vector2(-2f, 0.25f), layer: 8);
        var b = PhysicsFixture.Ball(new Vector2(2f, 0.25f), layer: 9);
        _f.RunSeconds(0.5f);

        Physics2D.IgnoreLayerCollision(8, 9);
        // Ignoring 8 and 9 frees only a, because b shares layer 9 with the floor. Moving b to
        // layer 8 puts it under the same rule, so both must fall.
        b.SceneObject.Layer = 8;
        _f.RunSeconds(0.5f);

        Assert.True(PhysicsFixture.At(a).Y < -0.5f);
        Assert.True(PhysicsFixture.At(b).Y < -0.5f);
        // Layers are bits of a 32-bit mask, so 31 is the highest valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void A_run_starts_from_the_options_settings_and_changes_stay_with_the_run()
    {
        var settings = new Physics2DSettings { Gravity = new Vector2(0f, -1f), VelocityIterations = 4 };
        settings.IgnoreLayerCollision(3, 4);
        // Ends the fixture's run before another host starts, as Physics2D is static and serves the
        // current run. The class's Dispose calls this again after the test, so disposing the host
        // twice must be harmless.
        _f.Dispose();
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-physics-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new EngineOptions { Physics = settings, DataFolder = folder }, PhysicsFixture.Step);

            Assert.Equal(new Vector2(0f, -1f), Physics2D.Gravity);
            Assert.Equal(4, Physics2D.VelocityIterations);
            Assert.True(Physics2D.GetIgnoreLayerCollision(4, 3));
            var ball = PhysicsFixture.Ball(new Vector2(0f, 0f));
            host.Step(50);
            // 50 steps of 0.02 s make one second, and 0.5 * 1 * 1² = 0.5 down. Comparing at one
            // decimal leaves room for the error of stepwise integration.
            Assert.Equal(-0.5f, PhysicsFixture.At(ball).Y, 1);

            Physics2D.Gravity = Vector2.Zero;
            Physics2D.IgnoreLayerCollision(3, 4, false);
            Assert.Equal(new Vector2(0f, -1f), settings.Gravity);
            Assert.True(settings.GetIgnoreLayerCollision(3, 4));
        }
        finally
        {
            // The host is disposed on leaving the try block, before this delete. The check is
            // needed because Directory.Delete throws when the folder was never created.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Lowest points below the origin: scale 2 doubles the radius 0.25 to 0.5, an offset of 0.25
    /// lifts the circle's bottom to the origin itself (0), and a box 0.8 high reaches down 0.4.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // what is changed on a resting body, and the height its centre then rests at
        { "circle radius 0.5", 0.5f },
        { "circle offset up", 0f },
        { "object scale 2", 0.5f },
        { "box", 0.4f },
        { "polygon L", 0.3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_changed_at_run_time_rest_at_their_new_size(string change, float restY)
    {
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(8f, 0.5f));
        var ball = PhysicsFixture.Ball(new Vector2(0f, 0.25f));
        // Without this the off-centre circle or the L could tip over, and the origin's height
        // would no longer tell the size.
        ball.FreezeRotation = true;
        var circle = ball.GetComponent<CircleCollider2D>()!;
        _f.RunSeconds(0.5f);

        // The labels must match those in Shapes. A label without a case would leave the ball at
        // 0.25, and no row's height is within the 0.03 tolerance of that.
        switch (change)
        {
            case "circle radius 0.5":
                circle.Radius = 0.5f;
                break;
            case "circle offset up":
                circle.Offset = new Vector2(0f, 0.25f);
                break;
            case "object scale 2":
                ball.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                break;
            case "box":
                EngineObject.DestroyImmediate(circle);
                ball.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 0.8f);
                break;
            case "polygon L":
                // an L whose foot reaches 0.3 below the centre; concave, so it is split into pieces
                EngineObject.DestroyImmediate(circle);
                ball.AddComponent<PolygonCollider2D>().Points =
                    [new(-0.3f, -0.3f), new(0.5f, -0.3f), new(0.5f, -0.1f), new(-0.1f, -0.1f), new(-0.1f, 0.5f), new(-0.3f, 0.5f)];
                break;
        }

        // Gives the solver time to push out a shape that grew into the floor, such as the 0.5
        // circle that starts 0.25 deep, and lets the offset circle fall.
        _f.RunSeconds(1f);

        Assert.Equal(restY, PhysicsFixture.At(ball).Y, 0.03);
        // The replaced circle must be gone, and a polygon split into pieces still counts as one
        // collider.
        Assert.Equal(1, ball.AttachedColliderCount);
    }

    [Fact]
    public void A_ball_rolls_down_an_edge_chain_into_its_valley()
    {
        var ground = new SceneObject("ground");
        ground.AddComponent<EdgeCollider2D>().Points = [new(-3f, 2f), new(0f, 0f), new(3f, 2f)];
        var ball = PhysicsFixture.Ball(new Vector2(-2f, 3f));

        _f.RunSeconds(6f);

        Assert.Equal(0f, PhysicsFixture.At(ball).X, 0.1);
        // Touching both slopes of 2/3, the centre rests at 0.25 * sqrt(1 + 4/9), about 0.30.
        Assert.InRange(PhysicsFixture.At(ball).Y, 0.25f, 0.6f);
    }

    [Fact]
    public void Bad_shape_values_are_logged_and_the_old_ones_kept()
    {
        using var log = new LogCapture();
        var o = new SceneObject("bad");
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = -1f;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0f, 1f);
        var edge = o.AddComponent<EdgeCollider2D>();
        edge.Points = [Vector2.Zero];
        var rb = o.AddComponent<Rigidbody2D>();
        // NaN makes every ordered comparison false, so a check such as "mass <= 0" alone would let
        // it through.
        rb.Mass = float.NaN;

        // Nothing valid was set before, so the kept values are the components' defaults. Four
        // rejected values must give exactly four errors.
        Assert.Equal(0.5f, circle.Radius);
        Assert.Equal(Vector2.One, box.Size);
        Assert.Equal(2, edge.PointCount);
        Assert.Equal(1f, rb.Mass);
        Assert.Equal(4, log.Count(Logging.LogKind.Error));
    }
}
