/*
 * Checks an armature's playback, its events, its animation layers and its access to slots and
 * bones. The constructor builds one armature from the shared fixture data and attaches listeners
 * that write what they hear into a log, each entry led by the frame number. Tests start animations
 * with Play or FadeIn, step the host and compare states or log entries.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class ArmatureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ArmatureComponent _armature;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty and holds
    /// only that test's events.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// The host field is initialised before this body runs, so the armature is created with a host
    /// in place. Listeners go on before a test calls Play, because the start event is already
    /// raised in that call, at frame 0.
    /// </summary>
    public ArmatureTests()
    {
        _armature = new SceneObject("armature").AddComponent<ArmatureComponent>();
        _armature.ArmatureData = SkeletonFixture.Data();
        foreach (var type in new[] { ArmatureEventType.Start, ArmatureEventType.LoopComplete, ArmatureEventType.Complete, ArmatureEventType.FrameEvent, ArmatureEventType.SoundEvent })
        {
            _armature.AddEventListener(type, (t, e) => _log.Add($"{Time.FrameCount} {t} {e.AnimationState.Name}{(e.Name is null ? string.Empty : " " + e.Name)}"));
        }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_times_count_passes_with_loop_completes_between_and_complete_at_the_last()
    {
        var state = _armature.Animation!.Play("loop", playTimes: 3)!;
        // One pass of loop takes 15 frames, so three passes end at frame 45 and the other 15
        // frames show that nothing more is raised. The last pass ends with complete in place of
        // loopComplete, and no tick of a fourth pass follows.
        _host.Step(60);

        Assert.Equal(
            ["0 start loop", "1 frameEvent loop tick", "15 loopComplete loop", "15 frameEvent loop tick", "30 loopComplete loop", "30 frameEvent loop tick", "45 complete loop"],
            _log);
        Assert.True(state.IsCompleted);
        Assert.False(state.IsPlaying);
        Assert.True(_armature.Animation.IsCompleted);
    }

    [Fact]
    public void Zero_play_times_loop_until_stopped_and_play_without_a_name_resumes()
    {
        var state = _armature.Animation!.Play("loop", playTimes: 0)!;
        _host.Step(100);
        Assert.True(state.IsPlaying);
        Assert.False(state.IsCompleted);

        _armature.Animation.Stop();
        var at = state.CurrentTime;
        // While stopped, ten frames leave the time as it was. Play without a name then hands back
        // the same state object, and a single frame is enough to move it on.
        _host.Step(10);
        Assert.Equal(at, state.CurrentTime);

        Assert.Same(state, _armature.Animation.Play());
        _host.Step(1);
        Assert.NotEqual(at, state.CurrentTime);
    }

    [Fact]
    public void Timeline_events_naming_a_sound_come_as_sound_events()
    {
        _armature.Animation!.Play("tail", playTimes: 1);
        // The log entry carries the event kind, so the same event arriving as a frameEvent would
        // fail the check.
        _host.Step(7);

        Assert.Contains("6 soundEvent tail hit", _log);
    }

    [Fact]
    public void Fading_in_replaces_only_its_own_layer_and_play_replaces_all()
    {
        var anim = _armature.Animation!;
        var baseLayer = anim.FadeIn("loop", playTimes: 0)!;
        var top = anim.FadeIn("tail", playTimes: 0, layer: 1)!;
        Assert.True(baseLayer.IsPlaying && top.IsPlaying);

        // This fade names no layer and so replaces loop, which was also started without one, while
        // tail on layer 1 plays on. The replaced state can no longer be found by name, even before
        // a frame has run.
        var again = anim.FadeIn("once", playTimes: 1)!;
        Assert.False(baseLayer.IsPlaying);
        Assert.True(top.IsPlaying);
        Assert.Equal(ArmatureAnimation.DefaultFadeInTime, again.FadeInTime);
        Assert.Same(again, anim.GetState("once"));
        Assert.Null(anim.GetState("loop"));

        anim.Play("loop", playTimes: 0);
        Assert.False(top.IsPlaying);
        Assert.Equal("loop", anim.LastAnimationName);
    }

    [Fact]
    public void Slots_bones_and_display_replacement_by_name()
    {
        using var capture = new LogCapture();
        var slot = _armature.GetSlot("glow")!;
        Assert.Equal("glow", slot.DisplayName);
        Assert.Null(_armature.GetBone("nope"));

        // An unknown display and an unknown slot both return false without throwing.
        Assert.False(_armature.ReplaceSlotDisplay("glow", "ghost"));
        Assert.False(_armature.ReplaceSlotDisplay("nope", "glow"));
        Assert.True(capture.Has(LogKind.Error, "no display named \"ghost\""));

        var obj = new SceneObject("held");
        slot.DisplayObject = obj;
        Assert.Same(obj, slot.Display);
    }

    [Fact]
    public void Dispose_takes_the_object_with_it()
    {
        // The object is fetched before the armature is disposed, and its destruction is checked
        // only after a frame has run.
        var obj = _armature.SceneObject;
        _armature.Dispose();
        _host.Step();

        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more_and_unknown_animations_are_logged()
    {
        using var capture = new LogCapture();
        var heard = 0;
        // The handler is kept in a variable because removal needs the same delegate; an identical
        // lambda written again would not match. Play raises the start event at once, so the count
        // is right without any step.
        ArmatureEventHandler h = (_, _) => heard++;
        _armature.AddEventListener(ArmatureEventType.Start, h);
        _armature.Animation!.Play("once");
        _armature.RemoveEventListener(ArmatureEventType.Start, h);
        _armature.Animation.Play("once");

        Assert.Equal(1, heard);
        Assert.Null(_armature.Animation.Play("nope"));
        Assert.True(capture.Has(LogKind.Error, "no animation named \"nope\""));
    }
}
