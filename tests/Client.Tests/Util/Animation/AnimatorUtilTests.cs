/*
 * Checks the Animator helpers on a small controller parsed from JSON, with no asset files
 * involved. The constructor builds one animator for each test, and the tests play states through
 * AnimatorUtil or RendererUtil, then read state info, clip data or the transform that the curves
 * drive. Poses appear either through Refresh, which needs no frame, or by stepping the host at
 * 0.05 s a frame. AnimatorUtil keeps its layer, clip index and start time in static properties, so
 * a test sets them before the call that reads them.
 */
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util.Animation;

public sealed class AnimatorUtilTests : IDisposable
{
    // Idle loops a second at x 1; Atk is a half-second at x 2; the Top layer has Idle too
    private const string Json = """
        { "layers": [
            { "name": "Base", "states": [
                { "name": "Idle", "clip": { "name": "idle", "length": 1, "loop": true, "curves": [ { "property": "position.x", "keys": [ [0, 1] ] } ] } },
                { "name": "Atk", "clip": { "name": "atk", "length": 0.5, "curves": [ { "property": "position.x", "keys": [ [0, 2] ] } ] } } ] },
            { "name": "Top", "weight": 0, "states": [ { "name": "Dizzy", "clip": { "name": "dizzy", "length": 2 } } ] } ] }
        """;

    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);
    private readonly Animator _animator;

    /// <summary>
    /// The clips are written inline in the JSON, so the loader callback has nothing to find and
    /// returns null. Idle comes first in the Base layer and plays without being asked for, which
    /// several tests rely on.
    /// </summary>
    public AnimatorUtilTests()
    {
        _animator = new SceneObject("hero").AddComponent<Animator>();
        _animator.RuntimeAnimatorController = AnimatorControllerReader.Parse("hero", Json, loadClip: _ => null);
    }

    /// <summary>
    /// The time scale is static and outlives the host, so it is put back to 1 for whatever test
    /// runs next.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    [Fact]
    public void The_action_names_carry_the_animators_hashes()
    {
        // The constants are compared with hashes computed from literal names, so the two lists
        // must stay in the same order. A renamed state that keeps its old hash fails here.
        Assert.Equal(
            [ActionAnimNames.IdleHash, ActionAnimNames.MoveHash, ActionAnimNames.AtkHash, ActionAnimNames.SkillHash, ActionAnimNames.DizzyHash, ActionAnimNames.RiseHash],
            new[] { "Idle", "Move", "Atk", "Skill", "Dizzy", "Rise" }.Select(Animator.StringToHash));
        Assert.Equal(AnimatorUtil.StringToHash(ActionAnimNames.Atk), ActionAnimNames.AtkHash);
        // A set drops duplicates, so a count of 6 proves that no two actions share a hash.
        Assert.Equal(6, new HashSet<int> { ActionAnimNames.IdleHash, ActionAnimNames.MoveHash, ActionAnimNames.AtkHash, ActionAnimNames.SkillHash, ActionAnimNames.DizzyHash, ActionAnimNames.RiseHash }.Count);
    }

    [Fact]
    public void Play_by_name_uses_the_layer_and_time_set_and_the_queries_follow()
    {
        AnimatorUtil.NormalizedTime = 0.5f;
        AnimatorUtil.Play(_animator, ActionAnimNames.Atk);

        Assert.Equal(0.5f, AnimatorUtil.GetNormalizedTime(_animator));
        // IsPlaying goes by the clip's name, atk, while Play takes the state's name, Atk. The two
        // differ only in case here, so mixing them up fails.
        Assert.True(AnimatorUtil.IsPlaying(_animator, "atk"));
        Assert.False(AnimatorUtil.IsPlaying(_animator, "idle"));
        // Index 1 asks for a second clip playing on the layer. Only one is playing, so the answer
        // turns false although atk still runs.
        AnimatorUtil.ClipIndex = 1;
        Assert.False(AnimatorUtil.IsPlaying(_animator, "atk"));

        // Refresh applies the pose at once, without a host step; x becomes 2 because the atk curve
        // holds that value throughout.
        AnimatorUtil.Refresh(_animator);
        Assert.Equal(2f, _animator.Transform.LocalPosition.X);

        AnimatorUtil.Play(_animator, ActionAnimNames.IdleHash);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        Assert.True(AnimatorUtil.HasState(_animator, "Atk"));
        // HasState searches only the layer that is set. Dizzy belongs to layer 1, so it is found
        // once Layer has been changed.
        Assert.False(AnimatorUtil.HasState(_animator, "Dizzy"));
        AnimatorUtil.Layer = 1;
        Assert.True(AnimatorUtil.HasState(_animator, "Dizzy"));
        // Clips are matched by exact case: the clip is called dizzy, and the state name Dizzy does
        // not find it.
        Assert.True(AnimatorUtil.HasClip(_animator, "dizzy"));
        Assert.False(AnimatorUtil.HasClip(_animator, "Dizzy"));
    }

    /// <summary>
    /// The dizzy row shows that clips of the second layer are searched too, even though that layer
    /// has weight 0. An unknown or null name gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("atk", 0.5f)]
    [InlineData("dizzy", 2f)]
    [InlineData("nope", 0f)]
    [InlineData(null, 0f)]
    public void Clip_length_is_the_named_clips_or_0(string? name, float expected)
    {
        Assert.Equal(expected, AnimatorUtil.GetClipLength(_animator, name));
    }

    [Fact]
    public void The_renderer_helper_plays_a_state_by_its_hash()
    {
        RendererUtil.Play(_animator, Animator.StringToHash("Atk"));
        _host.Step();

        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Atk"));
        // A null animator throws here, unlike GetClipLength, which answers 0 for one.
        Assert.Throws<ArgumentNullException>(() => RendererUtil.Play(null!, 0));
    }

    [Fact]
    public void Clip_length_without_animator_or_controller_is_0_and_frames_convert_to_normalized_time()
    {
        Assert.Equal(0f, AnimatorUtil.GetClipLength(null, "atk"));
        Assert.Equal(0f, AnimatorUtil.GetClipLength(new SceneObject("bare").AddComponent<Animator>(), "atk"));
        Assert.Equal(0.5f, AnimatorUtil.FrameToNormalizedTime(15, 30), 5);
        Assert.Equal(0.5f, AnimatorUtil.EvaluateCurve(AnimationCurve.Linear(0f, 0f, 1f, 1f), 0.5f), 5);
    }

    /// <summary>
    /// Idle is running from the start, and five steps of 0.05 s bring it to 0.25 s: past the event
    /// at 0.2 s but well short of a second lap, so it fires once. The atk clip is not playing, so
    /// its value 9 must not arrive.
    /// </summary>
    [Fact]
    public void An_added_clip_event_fires_when_play_passes_it_and_an_unknown_clip_gets_none()
    {
        // The receiver sits on the animator's own object, where the event finds its method by
        // name.
        var probe = _animator.SceneObject.AddComponent<EventSink>();
        AnimatorUtil.AddClipEvent(_animator, "idle", 0.2f, nameof(EventSink.Hit), 3f);
        AnimatorUtil.AddClipEvent(_animator, "atk", 0.1f, nameof(EventSink.Hit), 9f);

        _host.Step(5);

        Assert.Equal([3f], probe.Got);
    }

    [Fact]
    public void Overrides_swap_clips_by_name_and_rig_roots_join_the_objects_layer()
    {
        var other = new SceneObject("other").AddComponent<Animator>();
        // The replacement bears the name atk because overrides are matched by clip name. Its
        // length of 0.25 s and its x of 5 set it apart from the 0.5 s clip with x 2.
        var faster = AnimationClipReader.Parse("atk", """{ "length": 0.25, "curves": [ { "property": "position.x", "keys": [ [0, 5] ] } ] }""")!;

        var over = AnimatorUtil.OverrideClips(_animator, other, [faster])!;
        Assert.Same(over, other.RuntimeAnimatorController);
        Assert.Equal(0.25f, AnimatorUtil.GetClipLength(other, "atk"));
        // The source animator keeps its 0.5 s clip, so the override must not write into the
        // controller it was built from.
        Assert.Equal(0.5f, AnimatorUtil.GetClipLength(_animator, "atk"));
        Assert.Same(faster, AnimatorUtil.CreateOverride(_animator.RuntimeAnimatorController!, [faster])["atk"]);
        other.Play("Atk");
        AnimatorUtil.Refresh(other);
        Assert.Equal(5f, other.Transform.LocalPosition.X);

        // The layer is set before the roots are made, because they take the object's layer when
        // they are created.
        _animator.SceneObject.Layer = 5;
        AnimatorUtil.CreateRigRoots(_animator);
        var t = _animator.Transform;
        Assert.Equal(["root_head", "root_arm", "root_leg"], Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject.Name));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(5, t.GetChild(i).SceneObject.Layer));
    }

    [Fact]
    public void The_first_clip_runs_backwards_from_its_end_and_a_standalone_clip_plays_outside_the_states()
    {
        // The name passed matches no clip, and the first clip plays all the same. Playback starts
        // at 1, and four steps of 0.05 s on the 1 s clip bring it down to 0.8.
        AnimatorUtil.PlayFirstClipReversed(_animator, "ignored");
        Assert.True(_animator.IsInPlayback);
        Assert.Equal(1f, AnimatorUtil.GetNormalizedTime(_animator));
        _host.Step(4);
        Assert.Equal(0.8f, AnimatorUtil.GetNormalizedTime(_animator), 4);

        var clip = AnimationClipReader.Parse("jump", """{ "length": 1, "curves": [ { "property": "position.y", "keys": [ [0, 0], [1, 10] ] } ] }""")!;
        // Speed is set to 1 so that the next clip runs forwards at its normal rate after the
        // reversed run.
        _animator.Speed = 1f;
        AnimatorUtil.PlayClip(_animator, clip);
        _host.Step(2);
        // Two steps make 0.1 s, a tenth of the way from 0 to 10, hence 1. The state info then
        // answers to the clip's name, though no state in the controller is called jump.
        Assert.Equal(1f, _animator.Transform.LocalPosition.Y, 4);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("jump"));
    }

    /// <summary>
    /// Collects the float arguments of clip events. Hit is called by name, so it has to keep a
    /// signature that takes one float.
    /// </summary>
    public sealed class EventSink : Component
    {
        public List<float> Got { get; } = [];

        public void Hit(float f) => Got.Add(f);
    }
}
