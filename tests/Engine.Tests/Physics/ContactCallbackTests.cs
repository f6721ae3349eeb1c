/*
 * Tests the collision and trigger callbacks: when they come, what they report, and what happens
 * when code alters the world while they run. Journals placed on the objects append lines such as
 * ball:Enter:floor to one shared list, so the order between objects can be checked as well as the
 * content. A test sets the scene, runs fixed steps and searches the list, in some cases clearing
 * it first so that older events do not count.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class ContactCallbackTests : IDisposable
{
    private readonly PhysicsFixture _f = new();
    private readonly List<string> _lines = [];

    public ContactCallbackTests()
    {
        // Runs after the field initializers, so the fixture exists before gravity is changed.
        // Balls then move by the velocity they are given, and the test that needs one pressed to
        // the floor turns gravity on itself.
        Physics2D.Gravity = Vector2.Zero;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Enter_comes_after_the_fixed_update_of_the_step_that_found_it_then_stays_then_exit()
    {
        var floor = PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        var ball = PhysicsFixture.Ball(new Vector2(0f, 1f));
        var ballJournal = Journal(ball);
        Journal(floor);
        ball.Velocity = new Vector2(0f, -5f);

        _f.Run(20);
        // The ball has 0.75 units to cover at 5 a second, 0.15 s, so the meeting falls inside the
        // 20 steps. The line before the first enter must be a fixed update, which shows that
        // callbacks follow it within the step.
        var firstEnter = _lines.FindIndex(l => l.Contains(":Enter:", StringComparison.Ordinal));
        Assert.True(firstEnter > 0);
        Assert.EndsWith(":Fixed", _lines[firstEnter - 1], StringComparison.Ordinal);
        // Sorted, because which side hears first is left open here.
        Assert.Equal(["ball:Enter:floor", "floor:Enter:ball"], _lines.Skip(firstEnter).Take(2).Order());
        Assert.Contains("ball:Stay:floor", _lines.Skip(firstEnter));
        Assert.Contains("floor:Stay:ball", _lines.Skip(firstEnter));

        // lifted away: one exit to each side, then nothing more
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.Velocity = Vector2.Zero;
        // Cleared after the move, so an exit has to come from the steps that follow.
        _lines.Clear();
        _f.Run(3);
        // The journal reads the shared list, so the floor's exit is in it too.
        Assert.Equal(["ball:Exit:floor", "floor:Exit:ball"], ballJournal.Without("Fixed").Order());
    }

    [Fact]
    public void A_collision_reports_the_other_side_and_a_normal_pointing_at_the_receiver()
    {
        var floor = PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        var ball = PhysicsFixture.Ball(new Vector2(0f, 0.5f));
        var ballCollider = ball.GetComponent<CircleCollider2D>()!;
        Collision2D? seen = null;
        var normal = Vector2.Zero;
        var point = Vector2.Zero;
        Journal(ball).OnEnter = c =>
        {
            seen = c;
            normal = c.GetContact(0).Normal;
            point = c.GetContact(0).Point;
            // Collider and Rigidbody mean the side that was met, OtherCollider and OtherRigidbody
            // the receiver's own. The floor has no body, hence the null.
            Assert.Same(floor, c.Collider);
            Assert.Same(ballCollider, c.OtherCollider);
            Assert.Same(ball, c.OtherRigidbody);
            Assert.Null(c.Rigidbody);
            // The met side's velocity less the receiver's, as it was before the hit: 0 - (-5) = 5.
            Assert.Equal(new Vector2(0f, 5f), c.RelativeVelocity);
        };
        ball.Velocity = new Vector2(0f, -5f);

        _f.Run(10);

        Assert.NotNull(seen);
        Assert.Equal(1f, normal.Y, 3);
        Assert.Equal(0f, point.Y, 1);
    }

    /// <summary>
    /// The names must match the cases of the switch below; one that matches none would leave the
    /// contact alone and fail the checks.
    /// </summary>
    public static TheoryData<string> Breaks => ["disable collider", "destroy collider", "deactivate object", "disable body", "disable other"];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Ending_a_contact_from_code_gives_both_sides_their_exit_after_the_next_step(string how)
    {
        var floor = PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        var ball = PhysicsFixture.Ball(new Vector2(0f, 0.25f));
        // Keeps the ball awake while gravity presses it to the floor, so the contact goes on until
        // code ends it.
        ball.SleepingAllowed = false;
        Physics2D.Gravity = new Vector2(0f, -9.81f);

        Journal(floor);
        Journal(ball);
        _f.Run(5);
        Assert.Contains("ball:Enter:floor", _lines);

        switch (how)
        {
            case "disable collider":
                ball.GetComponent<CircleCollider2D>()!.Enabled = false;
                break;
            case "destroy collider":
                EngineObject.DestroyImmediate(ball.GetComponent<CircleCollider2D>());
                break;
            case "deactivate object":
                ball.SceneObject.SetActive(false);
                break;
            case "disable body":
                // the ball then stands as a static collider, and static ones do not touch
                ball.Enabled = false;
                break;
            case "disable other":
                floor.Enabled = false;
                break;
        }

        // An exit sent during the change itself would be lost here, so the checks accept just
        // those that come with the next steps.
        _lines.Clear();
        _f.Run(3);
        Assert.Contains("floor:Exit:ball", _lines);
        // An inactive object gets no callbacks, so the ball's own exit is not sent; the floor
        // still hears that the ball has gone.
        var ballHears = how != "deactivate object";
        Assert.Equal(ballHears, _lines.Contains("ball:Exit:floor"));
        Assert.DoesNotContain(_lines, l => l.Contains("Stay", StringComparison.Ordinal) || l.Contains("Enter", StringComparison.Ordinal));
        Assert.Equal(0, _f.World.ContactCount);
    }

    [Fact]
    public void A_re_enabled_collider_enters_again()
    {
        var floor = PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        PhysicsFixture.Ball(new Vector2(0f, 0.25f));
        Journal(floor);
        _f.Run(3);
        floor.Enabled = false;
        // Lets the exit go out before the list is cleared, so the first event left is the new
        // enter. Without gravity the ball stays where it touched.
        _f.Run(3);
        _lines.Clear();
        floor.Enabled = true;
        _f.Run(3);
        Assert.Equal("floor:Enter:ball", _lines.First(l => !l.EndsWith(":Fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_of_what_passes_through_and_does_not_stop_it()
    {
        var gate = PhysicsFixture.Wall(new Vector2(0f, 0f), new Vector2(1f, 1f), name: "gate");
        gate.IsTrigger = true;
        var ball = PhysicsFixture.Ball(new Vector2(-2f, 0f));
        Journal(gate);
        Journal(ball);
        ball.Velocity = new Vector2(5f, 0f);

        // One second at 5 a second takes the ball from -2 to 3 if nothing slows it, past the gate
        // that spans -0.5 to 0.5.
        _f.Run(50);

        var events = _lines.Where(l => !l.EndsWith(":Fixed", StringComparison.Ordinal) && !l.Contains("Stay", StringComparison.Ordinal)).ToList();
        // Here the order counts: the gate hears before the ball, for enter and exit alike.
        Assert.Equal(["gate:TriggerEnter:ball", "ball:TriggerEnter:gate", "gate:TriggerExit:ball", "ball:TriggerExit:gate"], events);
        Assert.Contains("gate:TriggerStay:ball", _lines);
        Assert.True(PhysicsFixture.At(ball).X > 2f);
    }

    [Fact]
    public void Callbacks_reach_the_body_object_for_a_collider_on_a_child()
    {
        PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 1f, 0f);
        var rb = parent.AddComponent<Rigidbody2D>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.AddComponent<CircleCollider2D>().Radius = 0.25f;
        Journal(rb);
        Journal(child.Transform);
        rb.Velocity = new Vector2(0f, -5f);

        _f.Run(20);

        // The collider's own object and the object with the body both hear of the same contact.
        Assert.Contains("child:Enter:floor", _lines);
        Assert.Contains("parent:Enter:floor", _lines);
    }

    public static TheoryData<string> Removals => ["destroy other now", "destroy own body and collider now", "destroy own object", "disable own collider", "spawn a body", "deactivate both"];

    [Theory]
    [MemberData(nameof(Removals))]
    public void Changing_the_world_inside_a_collision_callback_takes_effect_after_the_step(string what)
    {
        using var log = new LogCapture();
        var pairs = new List<(Rigidbody2D Left, Rigidbody2D Right)>();
        SceneObject? spawned = null;
        // Four pairs meet in one step, so the change made by the first callback happens while
        // callbacks for the others are still due. Rows are 2 units apart, too far for the pairs to
        // touch one another.
        for (var i = 0; i < 4; i++)
        {
            var left = PhysicsFixture.Ball(new Vector2(-1f, i * 2f), name: "left" + i);
            var right = PhysicsFixture.Ball(new Vector2(1f, i * 2f), name: "right" + i);
            left.Velocity = new Vector2(5f, 0f);
            right.Velocity = new Vector2(-5f, 0f);
            pairs.Add((left, right));
            var j = Journal(left);
            j.OnEnter = c =>
            {
                var self = j.SceneObject;
                switch (what)
                {
                    case "destroy other now":
                        // The collision's object is the right ball, which is gone before its own
                        // callback has come.
                        EngineObject.DestroyImmediate(c.SceneObject);
                        break;
                    case "destroy own body and collider now":
                        EngineObject.DestroyImmediate(self.GetComponent<CircleCollider2D>());
                        EngineObject.DestroyImmediate(self.GetComponent<Rigidbody2D>());
                        break;
                    case "destroy own object":
                        EngineObject.Destroy(self);
                        break;
                    case "disable own collider":
                        self.GetComponent<CircleCollider2D>()!.Enabled = false;
                        break;
                    case "spawn a body":
                        // Four callbacks run this, but just the first makes a ball, which gives 8
                        // + 1 = 9 bodies. With no gravity it hangs at height 10, away from the
                        // pairs.
                        spawned ??= PhysicsFixture.Ball(new Vector2(0f, 10f), name: "spawned").SceneObject;
                        break;
                    case "deactivate both":
                        self.SetActive(false);
                        c.SceneObject.SetActive(false);
                        break;
                }
            };
            Journal(right);
        }

        // The gap of 1.5 closes at 10 a second, so the pairs meet after 0.15 s, in about 8 steps,
        // and the rest leave time for exits.
        _f.Run(15);

        Assert.True(log.Count(LogKind.Exception) + log.Count(LogKind.Error) == 0, string.Join("\n", log.Lines));

        // every pair met in the same step; the left side hears first, and the right side too unless the left removed it
        Assert.Equal(4, _lines.Count(l => l.StartsWith("left", StringComparison.Ordinal) && l.Contains(":Enter:", StringComparison.Ordinal)));
        var rightHears = what is not ("destroy other now" or "deactivate both");
        Assert.Equal(rightHears ? 4 : 0, _lines.Count(l => l.StartsWith("right", StringComparison.Ordinal) && l.Contains(":Enter:", StringComparison.Ordinal)));
        switch (what)
        {
            case "destroy other now":
                Assert.All(pairs, p => Assert.True(p.Right.IsDestroyed));
                Assert.Equal(4, _f.World.BodyCount);
                break;
            case "destroy own body and collider now":
                Assert.Equal(4, _f.World.BodyCount);
                // The surviving side still gets its exit, though the collider it touched is gone.
                Assert.Equal(4, _lines.Count(l => l.StartsWith("right", StringComparison.Ordinal) && l.Contains(":Exit:", StringComparison.Ordinal)));
                break;
            case "destroy own object":
                Assert.All(pairs, p => Assert.True(p.Left.IsDestroyed));
                Assert.Equal(4, _f.World.BodyCount);
                break;
            case "disable own collider":
                Assert.Equal(4, _lines.Count(l => l.StartsWith("right", StringComparison.Ordinal) && l.Contains(":Exit:", StringComparison.Ordinal)));
                Assert.Equal(8, _f.World.BodyCount);
                break;
            case "spawn a body":
                Assert.NotNull(spawned);
                Assert.Equal(9, _f.World.BodyCount);
                Assert.True(spawned!.GetComponent<Rigidbody2D>()!.IsSimulated);

                // the pairs came to rest against each other
                Assert.Equal(4, _f.World.ContactCount);
                // Leaves before the closing check, since here the contacts last.
                return;
            case "deactivate both":
                Assert.Equal(0, _f.World.BodyCount);
                break;
        }

        Assert.Equal(0, _f.World.ContactCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_hear_theirs()
    {
        using var log = new LogCapture();
        var floor = PhysicsFixture.Wall(new Vector2(0f, -0.25f), new Vector2(4f, 0.5f), name: "floor");
        var ball = PhysicsFixture.Ball(new Vector2(0f, 1f));
        Journal(ball).OnEnter = _ => throw new InvalidOperationException("boom");
        Journal(floor);
        ball.Velocity = new Vector2(0f, -5f);

        _f.Run(10);

        // The exception is logged once, and the throw does not keep the floor's callback from
        // running.
        Assert.Equal(1, log.Count(LogKind.Exception));
        Assert.Contains("floor:Enter:ball", _lines);
    }

    /// <summary>
    /// Puts a journal on the component's object and points it at the shared list. Taking a
    /// Component lets bodies, colliders and a bare Transform be passed.
    /// </summary>
    private ContactJournal Journal(Component on)
    {
        var j = on.SceneObject.AddComponent<ContactJournal>();
        j.Lines = _lines;
        return j;
    }
}
