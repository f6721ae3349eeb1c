using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Engine.Tests.Physics;

/// <summary>A headless run with one fixed step per frame and builders for walls and balls.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsFixture()
    {
        Host = new HeadlessHost(frameSeconds: Step);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld2D World => Physics2D.World;

    public void Dispose() => Host.Dispose();

    /// <summary>Fixed steps, one frame each.</summary>
    public void Run(int steps) => Host.Step(steps);

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds / Step));

    /// <summary>A static box without a body.</summary>
    public static BoxCollider2D Wall(Vector2 centre, Vector2 size, int layer = 0, string name = "wall")
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(centre, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A floor whose top is y = 0 and two walls from it up to <paramref name="height"/>, inner width <paramref name="width"/>.</summary>
    public static void Container(float width, float height, int layer = 0)
    {
        Wall(new Vector2(0f, -0.25f), new Vector2(width + 1f, 0.5f), layer, "floor");
        Wall(new Vector2(-(width / 2f) - 0.25f, height / 2f), new Vector2(0.5f, height), layer, "left");
        Wall(new Vector2((width / 2f) + 0.25f, height / 2f), new Vector2(0.5f, height), layer, "right");
    }

    public static Rigidbody2D Ball(Vector2 at, float radius = 0.25f, int layer = 0, string name = "ball")
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<CircleCollider2D>().Radius = radius;
        return o.AddComponent<Rigidbody2D>();
    }

    public static Vector2 At(Component c)
    {
        var p = c.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
