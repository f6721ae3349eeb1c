using System.Numerics;
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// One headless frame of 20 playing skeletons, or of 20 playing armatures, of the shipped fruit character (8 bones,
/// 7 pictures, bone, attachment and colour keys, an event a pass heard by a listener): the animation moved on,
/// the pose worked out and every picture drawn. The empty frame tells the animations' share.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    private const int Count = 20;
    private HeadlessHost _skeletons = null!;
    private HeadlessHost _armatures = null!;
    private HeadlessHost _empty = null!;

    /// <summary>Events heard, so the listeners do some work.</summary>
    public int Heard { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _skeletons = Host();
        for (var i = 0; i < Count; i++)
        {
            var obj = new SceneObject("buddy" + i);
            obj.SetActive(false);
            obj.Transform.LocalPosition = new Vector3((i % 5) - 2f, (i / 5) - 2f, 0f);
            var fx = obj.AddComponent<SkeletonAnimation>();
            fx.SkeletonDataPath = "Spine/fruit_buddy";
            fx.AnimationName = "Idle";
            fx.Loop = true;
            obj.SetActive(true);
            fx.AnimationState!.Event += (_, _) => Heard++;
        }

        _armatures = Host();
        for (var i = 0; i < Count; i++)
        {
            var armature = new SceneObject("armature" + i).AddComponent<ArmatureComponent>();
            armature.ArmatureDataPath = "Spine/fruit_buddy";
            armature.AddEventListener(ArmatureEventType.FrameEvent, (_, _) => Heard++);
            armature.Animation!.Play("Idle", playTimes: 0);
        }

        _empty = Host();

        // past the first pass, so every event and loop has been met once
        _skeletons.Step(90);
        _armatures.Step(90);
        _empty.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _skeletons.Dispose();
        _armatures.Dispose();
        _empty.Dispose();
    }

    [Benchmark]
    public void PlayingSkeletons() => _skeletons.Step();

    [Benchmark]
    public void PlayingArmatures() => _armatures.Step();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
        return host;
    }
}
