/*
 * Runs helper components on a headless scene and checks timing, camera fitting, keyed references,
 * following and arc motion. Time moves only when a test calls Step, at 60 steps a second, so
 * durations are checked by counting steps just before and just after the expected moment. Each
 * test has its own host, which is disposed when the test ends.
 */
using System.Numerics;
using FruitMerge.Client.Tests.Assets;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util.Components;

public sealed class HelperComponentTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void EffectTaskMB_fires_once_after_its_duration_and_not_again_after_Reset_until_Run()
    {
        var fired = 0;
        var task = new SceneObject("fx").AddComponent<EffectTaskMB>();
        task.duration = 0.5f;
        task.taskFunc = _ => fired++;

        // 20 steps are about 0.33 s, short of the 0.5 s duration; the 15 after them bring it to
        // about 0.58 s and past it.
        _t.Step(20);
        Assert.Equal(0, fired);
        _t.Step(15);
        Assert.Equal(1, fired);
        _t.Step(60);
        Assert.Equal(1, fired);

        task.Reset();
        task.Run();
        _t.Step(10);
        // Stops the run after 10 steps, so the 60 that follow must not fire it.
        task.Reset();
        _t.Step(60);
        Assert.Equal(1, fired);

        // Counting starts again from zero. Had the 10 steps of the stopped run been kept, the next
        // 20 would already bring it to the 0.5 s mark.
        task.Run();
        _t.Step(20);
        Assert.Equal(1, fired);
        _t.Step(15);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void EffectTaskMB_with_no_duration_fires_when_it_starts_and_never_again()
    {
        var fired = new List<SceneObject>();
        var obj = new SceneObject("fx");
        var task = obj.AddComponent<EffectTaskMB>();
        task.duration = 0f;
        // Collecting the argument checks both that the task fired once and that it was handed its
        // own scene object.
        task.taskFunc = fired.Add;

        _t.Step(30);
        Assert.Equal([obj], fired);
    }

    [Fact]
    public void ShakePosition_moves_along_the_curve_and_comes_back_and_does_nothing_without_data()
    {
        var shake = new SceneObject("cam").AddComponent<ShakePosition>();
        shake.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        // Shaking without data must leave the component idle and not throw.
        shake.Shake();
        _t.Step(5);
        Assert.False(shake.IsShaking);

        shake.shakeData = new ShakePositionData();
        shake.Shake();
        // Looks at the shake midway, when only X has moved; after 30 more steps it must be over
        // and the starting position restored exactly.
        _t.Step(15);
        Assert.True(shake.IsShaking);
        Assert.True(shake.Transform.LocalPosition.X > 1f);
        Assert.Equal(2f, shake.Transform.LocalPosition.Y, 4);

        _t.Step(30);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(1f, 2f, 0f), shake.Transform.LocalPosition);
    }

    /// <summary>
    /// The size is half the camera's height, so showing a width of 6.4 needs 6.4 / (2 × aspect). At
    /// 1080 × 2340 that is 3.2 / 0.4615 = 6.933, and at 1080 × 1920 it is 3.2 / 0.5625 = 5.689. A
    /// camera already larger, such as 6, is left alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 6.4f, 6.933f)]
    [InlineData(1080, 1920, 3f, 5.689f)]
    [InlineData(1080, 1920, 6f, 6f)]
    public void Camera2dBGAdaptiveMB_widens_a_narrow_camera_to_the_background_only(int width, int height, float size, float expected)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.OrthographicSize = size;
        Camera2dBGAdaptiveMB.Fit(camera, 6.4f, (float)width / height);
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void ReferenceCollector_finds_entries_by_key_and_an_entry_whose_object_is_gone_gives_none()
    {
        var target = new SceneObject("target");
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var refs = new SceneObject("refs");
        var collector = refs.AddComponent<ReferenceCollectorMB>();
        collector.data.Add(new ReferenceCollectorData { index = 0, key = "target", obj = target, type = ReferenceCollectorType.SceneObject });
        // The entry is labelled MeshRenderer but holds a SpriteRenderer: the typed lookup goes by
        // the object itself, not by this label.
        var rendererEntry = new ReferenceCollectorData { index = 1, key = "sprite", obj = renderer, type = ReferenceCollectorType.MeshRenderer };
        collector.data.Add(rendererEntry);

        Assert.Same(target, collector.Get("target"));
        Assert.Same(renderer, collector.Get<SpriteRenderer>("sprite"));
        // An entry whose object is of another type gives null, just like a missing key, and does
        // not throw.
        Assert.Null(collector.Get<Camera>("sprite"));
        Assert.Null(collector.Get("missing"));
        Assert.Same(renderer.SceneObject, rendererEntry.GetSceneObject());

        // The entry still refers to the renderer after this, so the null below has to come from
        // noticing that the object was destroyed.
        EngineObject.DestroyImmediate(renderer.SceneObject);
        Assert.Null(rendererEntry.GetSceneObject());

        collector.Dispose();
        // Checked after a step: the component is gone and its data emptied, while the scene object
        // that carried it lives on.
        _t.Step();
        Assert.Null(refs.GetComponent<ReferenceCollectorMB>());
        Assert.False(refs.IsDestroyed);
        Assert.Empty(collector.data);
    }

    [Fact]
    public void The_comparers_order_entries_by_index_and_by_ordinal_key()
    {
        var a = new ReferenceCollectorData { index = 2, key = "b" };
        var b = new ReferenceCollectorData { index = 1, key = "B" };
        var list = new List<ReferenceCollectorData> { a, b };

        list.Sort(ReferenceCollectorDataComparer.Instance);
        Assert.Equal([b, a], list);
        list.Sort(OrdinalStringComparer.Instance);
        Assert.Equal([b, a], list);
        // The key sort above started from a list already in order. Reversing it makes this one do
        // the work: ordinal order puts "B" (66) before "b" (98).
        list.Reverse();
        list.Sort(OrdinalStringComparer.Instance);
        Assert.Equal("B", list[0].key);
    }

    [Fact]
    public void FollowTransformMB_keeps_to_its_target()
    {
        var target = new SceneObject("target");
        var follower = new SceneObject("follower").AddComponent<FollowTransformMB>();
        follower.target = target.Transform;
        target.Transform.Position = new Vector3(3f, -1f, 0f);
        _t.Step();
        Assert.Equal(new Vector3(3f, -1f, 0f), follower.Transform.Position);
    }

    [Fact]
    public void RandomArcsMotionMB_arrives_at_its_end_within_a_second_then_its_object_goes()
    {
        var from = new SceneObject("from");
        var to = new SceneObject("to");
        to.Transform.Position = new Vector3(4f, 2f, 0f);
        var arc = new SceneObject("coin").AddComponent<RandomArcsMotionMB>();
        arc.from = from.Transform;
        arc.to = to.Transform;

        // 62 steps are just over one second, so the motion has ended, and the object is checked
        // for removal 14 steps later.
        _t.Step(62);
        Assert.False(arc.IsMoving);
        Assert.Equal(4f, arc.Transform.Position.X, 3);
        Assert.Equal(2f, arc.Transform.Position.Y, 3);
        _t.Step(14);
        Assert.True(arc.SceneObject.IsDestroyed);
    }
}
