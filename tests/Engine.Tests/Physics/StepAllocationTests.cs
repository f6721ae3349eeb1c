using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

public sealed class StepAllocationTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        _f.Dispose();
    }

    [Fact]
    public void Awake_stacks_with_stay_listeners_step_without_allocating()
    {
        // six columns of balls standing on each other: the touching pairs stay the same, so the record pool is full
        PhysicsFixture.Container(3f, 6f);
        for (var i = 0; i < 40; i++)
        {
            var b = PhysicsFixture.Ball(new Vector2(((i % 6) * 0.45f) - 1.2f, 0.3f + (i / 6 * 0.5f)), 0.2f);
            b.SleepingAllowed = false;
            b.SceneObject.AddComponent<StayCounter>();
        }

        _f.RunSeconds(2f);
        Assert.Equal(40, _f.World.ContactCount);

        // the library's own time-of-impact pass allocates while bodies move; it is measured apart in the benchmark
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _f.Run(5);
        var stays = StayCounter.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        _f.Run(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, _f.World.ContactCount);
        Assert.Equal(100 * 40, StayCounter.Count - stays);
    }

    private sealed class StayCounter : Component
    {
        public static int Count { get; private set; }

        // one count per pair and step: only the ball whose contact lists the pair first counts it
        protected internal override void OnCollisionStay2D(Collision2D collision)
        {
            if (collision.Collider.InstanceId < collision.OtherCollider.InstanceId || collision.Rigidbody is null)
            {
                Count++;
            }
        }
    }
}
