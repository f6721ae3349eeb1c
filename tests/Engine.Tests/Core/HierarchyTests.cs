/*
 * Checks how scene objects are found, copied, kept across scene loads and placed under parents,
 * and how the clock scales time. xUnit builds a new instance of the class for each test case, so
 * the field initialiser gives it a fresh headless host and Dispose ends that host afterwards.
 * Objects are made with plain constructors and reach the host's runtime without being handed it,
 * so the host must exist first. Time moves only when a test calls Step.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Tests.Core;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("root", "root")]
    [InlineData("root/a", "a")]
    [InlineData("root/a/deep", "deep")]
    [InlineData("/root/b", "b")]
    [InlineData("deep", "deep")]
    [InlineData("/deep", null)]
    [InlineData("root/missing", null)]
    [InlineData("a/deep/", null)]
    public void Objects_are_found_by_name_or_slash_path(string query, string? expected)
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        a.Transform.SetParent(root.Transform);
        new SceneObject("b").Transform.SetParent(root.Transform);
        new SceneObject("deep").Transform.SetParent(a.Transform);

        // A bare name matches at any depth, so "deep" is found two levels down, while "/deep"
        // starts at the roots and finds nothing. A miss gives null, which ?. carries through to
        // match the null expectation.
        Assert.Equal(expected, SceneObject.Find(query)?.Name);
    }

    [Fact]
    public void A_copy_is_a_new_object_whose_references_into_its_tree_point_at_the_copy()
    {
        var root = new SceneObject("fruit");
        var child = new SceneObject("face");
        child.Transform.SetParent(root.Transform);
        var link = root.AddComponent<Link>();
        link.Target = child;
        link.Outside = _host.Runtime.Scenes.ActiveScene.Name;

        var copy = SceneObject.Instantiate(root);

        Assert.Equal("fruit(Clone)", copy.Name);
        Assert.NotEqual(root.InstanceId, copy.InstanceId);
        var copied = copy.GetComponent<Link>()!;
        // Assert.Same compares references: both trees hold a "face", so comparing names would also
        // pass for a copy still linked to the original child.
        Assert.Same(copy.Transform.Find("face")!.SceneObject, copied.Target);
        Assert.Same(link.Outside, copied.Outside);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_others_test_as_gone()
    {
        var kept = new SceneObject("[Kept]");
        SceneObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");
        _host.Runtime.Scenes.Register("Next", _ => { });

        _host.Runtime.Scenes.Load("Next");
        _host.Step();

        // The assertion uses the object's conversion to bool, which turns false once it is
        // destroyed although the C# reference is still not null.
        Assert.True(kept);
        Assert.False(dropped);
        Assert.Equal("Next", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.Same(kept, SceneObject.Find("[Kept]"));
    }

    [Fact]
    public void World_position_rotation_and_scale_follow_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The parent's scale applies to the local offset before its position is added: 1 + 2 * 1 =
        // 3 and 2 + 2 * 0 = 2.
        Assert.Equal(3f, child.Transform.Position.X, 4);
        Assert.Equal(2f, child.Transform.Position.Y, 4);

        parent.Transform.LocalRotation = 90f;
        var p = child.Transform.Position;
        // A turn of 90 degrees takes the scaled offset (2, 0) to (0, 2), so the child lands at (1,
        // 2) + (0, 2) = (1, 4).
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(4f, p.Y, 4);
        Assert.Equal(90f, child.Transform.Rotation, 4);

        // keeping the world position while re-parenting leaves the object where it was
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(p.X, child.Transform.Position.X, 4);
        Assert.Equal(p.Y, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void Time_scale_slows_game_time_but_not_unscaled_or_real_time()
    {
        _host.Step(60);
        var clock = _host.Runtime.Clock;
        var game = clock.FrameTimeAsDouble;
        clock.TimeScale = 0.5f;
        _host.Step(60);

        // Sixty frames of 1/60 s are one real second, which at half speed adds 0.5 s of game time;
        // the unscaled clocks count both seconds in full.
        Assert.Equal(game + 0.5, clock.FrameTimeAsDouble, 3);
        Assert.Equal(2.0, clock.UnscaledTimeAsDouble, 3);
        Assert.Equal(2.0, clock.RealtimeSinceStartupAsDouble, 3);
        Assert.Equal(1f / 120f, clock.FrameDeltaTime, 4);
        Assert.Equal(1f / 120f, clock.SmoothDeltaTime, 3);
        Assert.Equal(120, clock.FrameCount);

        var fromWorker = 0.0;
        var worker = new Thread(() => fromWorker = clock.RealtimeSinceStartupAsDouble);
        worker.Start();
        // Join makes the worker's write visible here, and its time limit turns a blocked clock
        // read into a failure instead of a hang.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(2.0, fromWorker, 3);
    }

    private sealed class Link : Component
    {
        public SceneObject? Target { get; set; }

        public string? Outside { get; set; }
    }
}
