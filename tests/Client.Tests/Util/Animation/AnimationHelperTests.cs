/*
 * Runs the skeleton, armature and tween helpers against a HeadlessHost, which advances the engine
 * only when a test calls Step. Each test starts something through a helper, steps a number of
 * frames, then reads the result back from the helper, the component or a listener that fills a
 * list. The host is made for each test and disposed after it, and must exist before scene objects
 * and tweens are stepped. Timings rest on the clip lengths of the loaded skeleton data.
 */
using System.Numerics;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Tests.Util.Animation;

/// <summary>The short calls over skeletons, armatures and tweens, on the shipped buddy (Idle 1 s, Wave 0.8 s).</summary>
public sealed class AnimationHelperTests : IDisposable
{
    private const string Buddy = "Spine/fruit_buddy";
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One entry is followed from play to freeze, so the order matters: Idle is queued behind Wave,
    /// and only after Wave's 0.8 s have been stepped through is Idle the current entry that later
    /// calls act on.
    /// </summary>
    [Fact]
    public void A_skeleton_plays_once_queues_a_loop_after_it_and_freezes_on_a_frame()
    {
        var skeleton = new SceneObject("buddy").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataPath = Buddy;
        var completed = new List<string>();
        SkeletonAnimUtil.AddCompleteListener(skeleton, e => completed.Add(e.Animation.Name));

        SkeletonAnimUtil.PlayAnimation(skeleton, "Wave");
        SkeletonAnimUtil.QueueLoop(skeleton, "Idle");
        Assert.True(SkeletonAnimUtil.IsAnimation(skeleton, "Wave"));
        _host.Step(60);

        Assert.Equal("Idle", SkeletonAnimUtil.GetAnimationName(skeleton));
        Assert.Equal("Wave", completed[0]);

        // Frame 3 stands for 0.1 s, which is 30 frames to the second. Five more steps must leave
        // the track time there, so the entry is held and not merely moved to that time.
        var entry = SkeletonAnimUtil.FreezeAtFrame(skeleton, 3)!;
        _host.Step(5);
        Assert.Equal(0.1f, entry.TrackTime, 4);

        SkeletonAnimUtil.SetFlip(skeleton, true);
        SkeletonAnimUtil.Pause(skeleton);
        Assert.True(SkeletonAnimUtil.IsFlipped(skeleton));
        Assert.Equal(0f, SkeletonAnimUtil.GetTimeScale(skeleton));

        // without a skeleton on the object or a current entry the calls do nothing
        SkeletonAnimUtil.PlayIdle(new SceneObject("empty"));
        // Clearing the tracks removes the current entry, which is why the freeze that follows has
        // nothing to act on and returns null.
        SkeletonAnimUtil.ClearTracks(skeleton);
        Assert.Null(SkeletonAnimUtil.FreezeAtTime(skeleton, 0.5f));
        // The cast picks the SceneObject overload, as a bare null does not say which one is meant.
        Assert.Equal(0, SkeletonAnimUtil.GetSortingOrder((SceneObject?)null));
    }

    [Fact]
    public void An_armature_played_once_completes_a_loop_never_does_and_disposing_removes_its_object()
    {
        var obj = new SceneObject("armature");
        var armature = obj.AddComponent<ArmatureComponent>();
        armature.ArmatureDataPath = Buddy;
        var events = new List<string>();
        ArmatureUtil.AddCompleteListener(armature, (type, _) => events.Add(type));
        ArmatureUtil.AddLoopCompleteListener(armature, (type, _) => events.Add(type));

        ArmatureUtil.Play(armature, "Wave");
        Assert.True(ArmatureUtil.IsPlaying(armature, "Wave"));
        _host.Step(60);

        Assert.True(ArmatureUtil.IsCompleted(armature, "Wave"));
        Assert.Equal([ArmatureEventType.Complete], events);

        ArmatureUtil.PlayLoop(armature, "Idle");
        // The steps must cover two full laps of the 1 s Idle but not a third, since exactly two
        // loop events are expected. The list still holds the Complete from Wave.
        _host.Step(130);
        Assert.False(ArmatureUtil.IsCompleted(armature, "Idle"));
        Assert.Equal([ArmatureEventType.Complete, ArmatureEventType.LoopComplete, ArmatureEventType.LoopComplete], events);

        Assert.False(ArmatureUtil.IsPlaying(armature, "NoSuchAnimation"));
        Assert.Null(ArmatureUtil.GetChildArmature(obj));
        ArmatureUtil.DisposeArmature(obj);
        // The object is checked after a frame, so the test does not demand that it is destroyed
        // within the call itself.
        _host.Step();
        Assert.True(obj.IsDestroyed);
    }

    /// <summary>
    /// The segment starts at 1 and lasts 2, so time 2 gives (2 - 1) / 2 = 0.5. Time 0 lies before
    /// the start and is held at 0, and time 9 lies after the end and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(9f, 1f)]
    public void A_linear_move_stands_at_its_share_of_the_time_clamped_to_the_segment(float time, float share)
    {
        var at = TweenUtil.LerpAt(time, 1f, 2f, Vector3.Zero, new Vector3(4f, -8f, 0f));

        Assert.Equal(new Vector3(4f, -8f, 0f) * share, at);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_one_after_another_and_a_zero_duration_move_is_at_its_end()
    {
        TweenUtil.Init();
        Assert.Equal((TweenUtil.Capacity, TweenUtil.Capacity), (Tweening.Engine.TweenerCapacity, Tweening.Engine.SequenceCapacity));

        var value = 0f;
        var sequence = TweenUtil.NewSequence();
        TweenUtil.Append(sequence, Tweening.To(0f, 1f, 0.5f, v => value = v));
        TweenUtil.Append(sequence, Tweening.To(1f, 3f, 0.5f, v => value = v));
        TweenUtil.Play(sequence);

        _host.Step(45);
        // A value above 1 shows that the first tween has ended and the second, from 1 to 3, is
        // under way. The range leaves room for a frame more or less.
        Assert.InRange(value, 1.2f, 2.8f);
        _host.Step(30);
        Assert.Equal(3f, value);
        // Time 0 is before the start at 5, yet the end value comes back: a zero duration is
        // settled before any division or clamping could matter.
        Assert.Equal(Vector3.One, TweenUtil.LerpAt(0f, 5f, 0f, Vector3.Zero, Vector3.One));
    }
}
