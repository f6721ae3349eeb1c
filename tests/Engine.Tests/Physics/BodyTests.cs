/*
 * Checks how rigid bodies move, sleep, leave and rejoin the physics world, and keep in step with
 * their transforms. The tests place balls and walls through the shared fixture, run a number of
 * fixed steps and compare positions or velocities. Some set gravity to zero first, so that an
 * impulse, a force or drag can be measured by itself. The expected places rest on a default ball
 * radius of 0.25 and on 50 steps to the second.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_body_kept_across_a_scene_load_goes_on_moving_and_meets_what_joins_it_there()
    {
        var ball = PhysicsFixture.Ball(new Vector2(0f, 3f), name: "kept");
        SceneObject.DontDestroyOnLoad(ball.SceneObject);
        // The load drops this wall. Were it still there, the ball would come to rest on it at 0.25
        // + 0.25 = 0.5 and not reach the floor below.
        PhysicsFixture.Wall(Vector2.Zero, new Vector2(4f, 0.5f), name: "left behind");
        _f.Host.Runtime.Scenes.Register("Next", _ => { });
        _f.Run(5);

        _f.Host.Runtime.Scenes.Load("Next");
        _f.Run(2);
        // Made after the load and kept as well, which puts it in the same world as the ball. Its
        // top is at -1 + 0.25 = -0.75, so the ball rests at -0.5.
        var floor = PhysicsFixture.Wall(new Vector2(0f, -1f), new Vector2(4f, 0.5f), name: "floor");
        SceneObject.DontDestroyOnLoad(floor.SceneObject);
        _f.RunSeconds(2f);

        // resting on the floor that joined its world, not stopped where the load left it nor through it
        Assert.Equal(-0.5f, PhysicsFixture.At(ball).Y, 1);
        Assert.Same(_f.Host.Runtime.Scenes.KeptScene, ball.SceneObject.Scene);
    }

    public static TheoryData<RigidbodyType2D, RigidbodyConstraints2D, float, float, float> Kinds => new()
    {
        // kind, constraints, then whether x moved, whether y moved, whether it turned (0 no, 1 yes)
        { RigidbodyType2D.Dynamic, RigidbodyConstraints2D.None, 1, 1, 1 },
        { RigidbodyType2D.Dynamic, RigidbodyConstraints2D.FreezePositionX, 0, 1, 1 },
        { RigidbodyType2D.Dynamic, RigidbodyConstraints2D.FreezePositionY, 1, 0, 1 },
        { RigidbodyType2D.Dynamic, RigidbodyConstraints2D.FreezeRotation, 1, 1, 0 },
        { RigidbodyType2D.Dynamic, RigidbodyConstraints2D.FreezeAll, 0, 0, 0 },
        { RigidbodyType2D.Kinematic, RigidbodyConstraints2D.None, 1, 0, 1 },
        { RigidbodyType2D.Static, RigidbodyConstraints2D.None, 0, 0, 0 },
    };

    /// <summary>
    /// A kinematic body follows its velocities but not gravity; a static one ignores both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Body_kinds_and_constraints_decide_what_moves(RigidbodyType2D kind, RigidbodyConstraints2D constraints, float movesX, float movesY, float turns)
    {
        var b = PhysicsFixture.Ball(new Vector2(0f, 5f));
        b.BodyType = kind;
        b.Constraints = constraints;
        b.Velocity = new Vector2(1f, 0f);
        // In half a second this turns 45 degrees and the velocity covers 0.5 units, both well
        // clear of the limits below. Movement on Y comes from gravity.
        b.AngularVelocity = 90f;

        _f.Run(25);

        var p = PhysicsFixture.At(b);
        Assert.Equal(movesX == 1, MathF.Abs(p.X) > 0.1f);
        Assert.Equal(movesY == 1, MathF.Abs(p.Y - 5f) > 0.1f);
        Assert.Equal(turns == 1, MathF.Abs(b.Transform.Rotation) > 1f);

        // a kinematic body keeps its velocity exactly: 0.5 s at 1 unit per second
        if (kind == RigidbodyType2D.Kinematic)
        {
            Assert.Equal(0.5f, p.X, 3);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(-1f, -1f)]
    public void Gravity_scale_scales_the_fall(float scale, float ratio)
    {
        var reference = PhysicsFixture.Ball(new Vector2(-3f, 5f));
        var b = PhysicsFixture.Ball(new Vector2(3f, 5f));
        b.GravityScale = scale;

        _f.Run(25);

        var fall = 5f - PhysicsFixture.At(b).Y;
        var referenceFall = 5f - PhysicsFixture.At(reference).Y;
        // Comparing with a ball at the default scale cancels the strength of gravity and the
        // stepping error. A scale of -1 makes the ball rise, so the ratio turns negative.
        Assert.Equal(ratio, fall / referenceFall, 2);
    }

    [Fact]
    public void Impulse_and_force_change_velocity_by_the_set_mass_not_the_collider_size()
    {
        Physics2D.Gravity = Vector2.Zero;
        var small = PhysicsFixture.Ball(new Vector2(-2f, 0f), 0.1f);
        var big = PhysicsFixture.Ball(new Vector2(2f, 0f), 1f);
        small.Mass = 2f;
        big.Mass = 2f;

        small.AddImpulse(new Vector2(0f, -1f));
        big.AddForce(new Vector2(0f, -1f), ForceMode2D.Impulse);
        // An impulse acts at once, before any step: -1 / 2 = -0.5. The radii differ tenfold, so a
        // mass taken from size would give unequal results.
        Assert.Equal(-0.5f, small.Velocity.Y, 4);
        Assert.Equal(-0.5f, big.Velocity.Y, 4);

        // a force acts over one fixed step: dv = F / m * dt
        small.AddForce(new Vector2(10f, 0f));
        _f.Run(1);
        Assert.Equal(10f / 2f * PhysicsFixture.Step, small.Velocity.X, 4);
        _f.Run(1);
        // The force was used up by the step before, so the velocity stays the same.
        Assert.Equal(10f / 2f * PhysicsFixture.Step, small.Velocity.X, 4);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        Physics2D.Gravity = Vector2.Zero;
        var free = PhysicsFixture.Ball(new Vector2(0f, 2f));
        var damped = PhysicsFixture.Ball(new Vector2(0f, -2f));
        damped.Drag = 2f;
        free.Velocity = damped.Velocity = new Vector2(1f, 0f);

        _f.Run(50);

        Assert.Equal(1f, free.Velocity.X, 4);
        // One second at drag 2 leaves about exp(-2) = 0.135 of the speed.
        Assert.InRange(damped.Velocity.X, 0.1f, 0.2f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_can_be_woken_and_put_to_sleep()
    {
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f));
        var b = PhysicsFixture.Ball(new Vector2(0f, 0.25f));
        Assert.False(b.IsSleeping());

        _f.RunSeconds(2f);
        Assert.True(b.IsSleeping());

        b.WakeUp();
        Assert.True(b.IsAwake());
        b.Sleep();
        Assert.True(b.IsSleeping());

        var restless = PhysicsFixture.Ball(new Vector2(2f, 0.25f));
        restless.SleepingAllowed = false;
        _f.RunSeconds(2f);
        Assert.False(restless.IsSleeping());
    }

    [Fact]
    public void Moving_the_transform_by_code_teleports_the_body()
    {
        Physics2D.Gravity = Vector2.Zero;
        var b = PhysicsFixture.Ball(new Vector2(0f, 0f));
        _f.Run(1);

        b.Transform.Position = new Vector3(3f, 1f, 0f);
        // The collider has not moved yet: a changed transform reaches physics at SyncTransforms or
        // at a step, so a query in between sees the old place.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 1f)));
        Physics2D.SyncTransforms();
        Assert.Same(b.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(new Vector2(3f, 1f)));

        _f.Run(1);
        Assert.Equal(new Vector2(3f, 1f), b.Position);
    }

    [Fact]
    public void A_body_under_a_moved_parent_keeps_its_world_place_written_back()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var b = PhysicsFixture.Ball(new Vector2(0f, 5f));
        // Keeps the local position, so the ball made at (0, 5) jumps to (10, 5) in the world, and
        // the result of a step has to be converted back into the parent's space.
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);

        _f.Run(10);

        Assert.Equal(10f, b.Transform.Position.X, 4);
        Assert.True(b.Transform.LocalPosition.Y < 5f);
        Assert.Equal(b.Position.Y, b.Transform.Position.Y, 4);
    }

    [Fact]
    public void Disabling_the_body_takes_it_out_and_its_collider_stands_static_until_it_returns()
    {
        var b = PhysicsFixture.Ball(new Vector2(0f, 5f));
        var collider = b.GetComponent<CircleCollider2D>()!;
        _f.Run(5);

        b.Enabled = false;
        // Read after disabling and compared ten steps later, so any leftover motion would show.
        var at = PhysicsFixture.At(b);
        _f.Run(10);
        Assert.False(b.IsSimulated);
        Assert.True(collider.IsSimulated);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(at, PhysicsFixture.At(b));

        b.Enabled = true;
        _f.Run(5);
        Assert.Same(b, collider.AttachedRigidbody);
        Assert.True(PhysicsFixture.At(b).Y < at.Y);
    }

    [Fact]
    public void A_collider_added_before_its_body_rides_on_the_body_and_a_cloned_body_falls_on_its_own()
    {
        var o = new SceneObject("late");
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        _f.Run(5);
        Assert.Equal(5f, PhysicsFixture.At(c).Y);

        var rb = o.AddComponent<Rigidbody2D>();
        Assert.Same(rb, c.AttachedRigidbody);
        _f.Run(5);
        Assert.True(PhysicsFixture.At(c).Y < 5f);

        var copy = SceneObject.Instantiate(o);
        var copyBody = copy.GetComponent<Rigidbody2D>()!;
        // The copy starts on top of the source, so it is moved aside before a step can make them
        // collide.
        copy.Transform.Position = new Vector3(3f, 5f, 0f);
        _f.Run(5);
        Assert.Equal(2, _f.World.BodyCount);
        Assert.True(copyBody.IsSimulated);
        Assert.Same(copyBody, copy.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.True(PhysicsFixture.At(copyBody).Y < 5f);
        // The copy's collider belongs to the copy's body, leaving the source with its single one.
        Assert.Equal(1, rb.AttachedColliderCount);
    }

    [Fact]
    public void A_collider_on_a_child_rides_on_the_parent_body_and_grows_with_scale()
    {
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f));
        var o = new SceneObject("parent");
        o.Transform.Position = new Vector3(0f, 2f, 0f);
        var rb = o.AddComponent<Rigidbody2D>();
        var child = new SceneObject("child");
        child.Transform.SetParent(o.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var circle = child.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;

        _f.RunSeconds(2f);
        Assert.Same(rb, circle.AttachedRigidbody);
        // The circle rests at its radius of 0.25 above the wall's top at 0, which puts the body at
        // 0.75.
        Assert.InRange(PhysicsFixture.At(circle).Y, 0.24f, 0.27f);

        // scale doubles the radius and the offset of the child from the body
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _f.RunSeconds(2f);
        // The radius becomes 0.5 and the offset 1, so the body rests at 1.5. Growing sinks the
        // circle into the wall first, and the two seconds let it be pushed out.
        Assert.InRange(PhysicsFixture.At(rb).Y, 1.49f, 1.53f);
    }
}
