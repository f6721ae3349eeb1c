/*
 * Checks the animator while it runs: playing states by name or hash, transitions and triggers, how
 * speeds scale time, when clip events fire, and what happens on unknown names. The tests put a
 * controller on a scene object, drive it with _host.Step or by hand with Advance, and then read
 * state info, transform values or the calls an EventProbe recorded. State info changes as soon as
 * Play is called, while the pose follows at the next step. Expected normalised times are elapsed
 * seconds times speed, divided by clip length.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using static FruitMerge.Engine.Tests.Animation.AnimatorFixture;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A step is 0.05 s, so ten steps make half a second. The expected times in the tests below
    /// rest on this unless they set FrameSeconds.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_sample_fruit_plays_pop_by_name_reports_its_time_fires_its_event_once_and_returns_to_idle()
    {
        // The sample clips animate the fruit's own scale and sprite as well as a child named
        // "glow", so the child and the renderers are set up before the animator gets its
        // controller.
        var fruit = new SceneObject("fruit");
        var sprite = fruit.AddComponent<SpriteRenderer>();
        var glow = new SceneObject("glow");
        glow.Transform.SetParent(fruit.Transform);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        var probe = fruit.AddComponent<EventProbe>();
        var animator = fruit.AddComponent<Animator>();
        animator.ControllerPath = "Anim/Fruit";

        // The default state can be read before any step has run.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.Play("Pop");
        // Two steps are 0.1 s of the 0.5 s clip, hence 0.2 below. The event has not been reached
        // yet.
        _host.Step(2);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Pop"));
        Assert.True(info.IsName("Base.Pop"));
        Assert.True(info.IsTag("busy"));
        Assert.Equal(Animator.StringToHash("Pop"), info.ShortNameHash);
        Assert.Equal(0.2f, info.NormalizedTime, 4);
        Assert.Equal(0.5f, info.Length);
        Assert.False(info.Loop);
        Assert.Equal(1.08f, fruit.Transform.LocalScale.X, 4);
        Assert.Equal("coin", sprite.Sprite!.Name);
        Assert.Equal(0.8f, glowRenderer.Color.A, 4);
        Assert.Empty(probe.Got);

        // Now at 0.3 s: 0.3 / 0.5 = 0.6. The event has fired and the sprite has changed.
        _host.Step(4);
        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(["pop:pop"], probe.Got);
        Assert.Equal("panel", sprite.Sprite!.Name);
        Assert.True(glow.ActiveSelf);

        // At 0.4 s the clip has switched the glow object off.
        _host.Step(2);
        Assert.False(glow.ActiveSelf);

        // the exit at the end cross-fades back to idle over 0.1 s; the pop event stays fired once
        _host.Step(6);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(animator.IsInTransition(0));
        Assert.Single(probe.Got, "pop:pop");
    }

    [Fact]
    public void The_merge_trigger_takes_idle_to_pop_and_is_used_up()
    {
        var (_, animator) = Make(AnimatorControllerReader.Load("Anim/Fruit")!);
        _host.Step();
        animator.SetTrigger("merge");
        // A trigger that is set but not yet used reads as true through GetBool. Taking the
        // transition resets it, so one SetTrigger gives one pop.
        Assert.True(animator.GetBool("merge"));

        _host.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Pop"));
        Assert.False(animator.GetBool("merge"));
    }

    [Fact]
    public void Play_keeps_a_playing_state_unless_given_a_time_and_finds_states_by_hash_and_full_path()
    {
        var (_, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f, 2f)}} }, { "name": "B", "clip": {{Hold(2f, 2f)}} } ] } ] }
            """));
        // 0.5 s of a 2 s clip is 0.25.
        _host.Step(10);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Without a time, asking for the state already playing changes nothing, so repeated calls
        // don't restart it. With a time it jumps there.
        animator.Play("A");
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        animator.Play("A", 0, 0.75f);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Names and hashes work alike, and a state answers to its short name or to its layer and
        // name joined by a dot. A newly entered state starts at 0.
        animator.Play(Animator.StringToHash("Base.B"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // the pose shows at the next step; a step of 0 shows it now
        Assert.Equal(1f, animator.X());
        animator.Advance(0f);
        Assert.Equal(2f, animator.X());
        Assert.True(animator.HasState(0, Animator.StringToHash("A")));
        Assert.False(animator.HasState(0, Animator.StringToHash("C")));
    }

    [Fact]
    public void Unknown_states_parameters_and_layers_are_logged_and_change_nothing()
    {
        using var capture = new LogCapture();
        var (_, animator) = Make(Controller($$"""
            { "parameters": [ { "name": "on", "type": "bool" } ],
              "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": {{Hold(1f)}} } ] } ] }
            """));

        // None of these calls throws. Each leaves the animator as it was, and the getters return
        // zero, false or a default info for what isn't there.
        animator.Play("Nope");
        animator.Play("A", 3);
        animator.SetFloat("missing", 1f);
        animator.SetFloat("missing", 2f);
        // "on" is a bool, so an integer is refused and the value stays false.
        animator.SetInteger("on", 4);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.Equal(0f, animator.GetFloat("missing"));
        Assert.False(animator.GetBool("on"));
        Assert.Equal(default, animator.GetCurrentAnimatorStateInfo(5));
        Assert.True(capture.Has(LogKind.Warning, "no state Nope in any layer"));
        Assert.True(capture.Has(LogKind.Warning, "layer 3 does not exist"));
        Assert.True(capture.Has(LogKind.Warning, "is a bool, not a int"));
        // Two writes and a read touched the missing parameter, yet only one line is logged.
        Assert.Single(capture.Lines, l => l.Message.Contains("no parameter missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The baseline is 0.5 s of a 2 s clip, 0.25, multiplied by speed, pace and, in Normal mode,
    /// the time scale. UnscaledTime ignores the time scale, so it still gives 0.25 at scale 0, but
    /// an animator speed of 0 stops it as well.
    /// </summary>
    public static TheoryData<float, float, float, AnimatorUpdateMode, float> Speeds => new()
    {
        // animator speed, the "pace" parameter the state's speed is multiplied by, time scale, mode, normalised time after 0.5 s
        { 1f, 1f, 1f, AnimatorUpdateMode.Normal, 0.25f },
        { 2f, 1f, 1f, AnimatorUpdateMode.Normal, 0.5f },
        { 1f, 0.5f, 1f, AnimatorUpdateMode.Normal, 0.125f },
        { 1f, 1f, 0f, AnimatorUpdateMode.Normal, 0f },
        { 1f, 1f, 0f, AnimatorUpdateMode.UnscaledTime, 0.25f },
        { 1f, 1f, 0.5f, AnimatorUpdateMode.Normal, 0.125f },
        { 0f, 1f, 1f, AnimatorUpdateMode.UnscaledTime, 0f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Normalized_time_follows_speeds_time_scale_and_update_mode(float speed, float pace, float timeScale, AnimatorUpdateMode mode, float expected)
    {
        var (_, animator) = Make(Controller($$"""
            { "parameters": [ { "name": "pace", "type": "float", "default": 1 } ],
              "layers": [ { "name": "Base", "states": [ { "name": "A", "speedParameter": "pace", "clip": {{Hold(1f, 2f, loop: true)}} } ] } ] }
            """));
        animator.Speed = speed;
        animator.UpdateMode = mode;
        animator.SetFloat("pace", pace);
        // Set after the controller is in place and before stepping, so all ten steps run at this
        // scale.
        Time.TimeScale = timeScale;

        _host.Step(10);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // The state's multiplier is the raw parameter value; animator speed and time scale are not
        // mixed into it.
        Assert.Equal(pace, animator.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);
    }

    [Fact]
    public void A_disabled_animator_stands_still_but_steps_by_hand()
    {
        var (_, animator) = Make(Controller($$"""{ "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": {{Hold(1f, 2f)}} } ] } ] }"""));
        // Disabling stops the updates that the host drives. Advance is a direct call and still
        // moves time: 1 s of 2 s is 0.5.
        animator.Enabled = false;
        _host.Step(10);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        animator.Advance(1f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Theory]
    [InlineData(1f, 1, 4, 4)] // one frame over four passes fires once in each; the fifth pass starts at 1, not inside
    [InlineData(0.05f, 19, 4, 4)]
    [InlineData(0.3f, 1, 1, 2)] // passes 0 and 1 start inside [0, 0.3), the second tick at 0.35 is not reached
    public void Loop_events_fire_once_in_every_pass_even_when_a_frame_jumps_several(float frame, int frames, int ticks, int beats)
    {
        // The clip lasts 0.25 s with a tick at 0.1 and a beat at 0. A step covers its start but
        // not its end, so 1 s holds ticks at 0.1, 0.35, 0.6 and 0.85 and beats at 0, 0.25, 0.5 and
        // 0.75. Nineteen steps of 0.05 s reach 0.95 and give the same counts.
        var (obj, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [ { "name": "A",
                "clip": {{Hold(0f, 0.25f, loop: true, extra: ", \"events\": [ { \"time\": 0.1, \"function\": \"Tick\" }, { \"time\": 0, \"function\": \"OnIdleBeat\" } ]")}} } ] } ] }
            """));
        var probe = obj.AddComponent<EventProbe>();
        // Replaces the 0.05 s frame for this test and must come before Step.
        _host.FrameSeconds = frame;

        _host.Step(frames);

        Assert.Equal(ticks, probe.Got.Count(g => g == "tick"));
        Assert.Equal(beats, probe.Got.Count(g => g == "beat"));
    }

    [Fact]
    public void Events_reach_the_best_matching_method_or_their_callback_and_a_missing_receiver_is_logged_once()
    {
        using var capture = new LogCapture();
        // The payload differs from event to event (float, int, string), and the probe's record
        // shows which kind of value reached its method. Nobody is called twice so that the single
        // log line can be checked.
        var clip = AnimationClipReader.Parse("c", """
            { "length": 1, "events": [
                { "time": 0.1, "function": "Hit", "float": 2.5 }, { "time": 0.2, "function": "Count", "int": 7 },
                { "time": 0.3, "function": "Both", "string": "s" }, { "time": 0.4, "function": "Nobody" },
                { "time": 0.45, "function": "Nobody" } ] }
            """)!;
        var called = 0;
        // An event with a Callback runs that instead of looking for a method. The probe records
        // "tick" for Tick in other tests, and its absence from Got here shows the method was not
        // called.
        clip.AddEvent(new AnimationEvent { Time = 0.5f, FunctionName = "Tick", Callback = _ => called++ });
        var controller = new AnimatorController("c").AddLayer(new AnimatorControllerLayer("Base") { States = { new AnimatorState("A", clip) } });
        var (obj, animator) = Make(controller);
        var probe = obj.AddComponent<EventProbe>();

        // One jump of 0.6 s passes all the events, and they still arrive in time order.
        animator.Advance(0.6f);

        Assert.Equal(["hit:2.5", "count:7", "event:s"], probe.Got);
        Assert.Equal(1, called);
        Assert.Single(capture.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("calls Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void Running_backwards_from_the_end_plays_to_the_start_and_fires_on_the_way()
    {
        var (obj, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [ { "name": "A",
                "clip": {{Hold(0f, 1f, extra: ", \"events\": [ { \"time\": 0.5, \"function\": \"Tick\" } ]")}} } ] } ] }
            """));
        var probe = obj.AddComponent<EventProbe>();
        // Starts at the end of the clip, since time is about to run down from 1.
        animator.Play("A", 0, 1f);
        animator.StartPlayback();
        animator.Speed = -1f;

        // Time goes from 1 to 0.6, which has not yet passed the event at 0.5.
        animator.Advance(0.4f);
        Assert.Empty(probe.Got);
        // Two more seconds would lead to -1.4, but a clip that doesn't loop stops at 0. The event
        // is passed on the way and fires once.
        animator.Advance(2f);

        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(["tick"], probe.Got);
    }

    [Fact]
    public void A_copy_of_the_object_plays_on_its_own_and_a_template_sets_the_controller_by_path()
    {
        var (obj, animator) = Make(AnimatorControllerReader.Load("Anim/Fruit")!);
        animator.Play("Pop");
        // The original is in Pop when it is copied, yet the copy begins in the default state.
        // Parameters are separate too: the trigger set on the copy does not appear on the
        // original.
        var copy = SceneObject.Instantiate(obj).GetComponent<Animator>()!;

        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        copy.SetTrigger("merge");
        Assert.False(animator.GetBool("merge"));

        // The template sets properties by name, so the controller comes in through its path. The
        // two parameters counted below are the sample's merge and speed.
        var template = FruitMerge.Engine.Core.Templates.ObjectTemplateReader.Read("""
            { "name": "t", "components": [ { "type": "Animator", "properties": { "controllerPath": "Anim/Fruit", "speed": 2 } } ] }
            """, "test")!;
        var made = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Equal(2f, made.Speed);
        Assert.Equal(2, made.ParameterCount);
        Assert.True(made.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_missing_controller_path_is_logged_once_and_the_animator_does_nothing()
    {
        using var capture = new LogCapture();
        var obj = new SceneObject("x");
        var animator = obj.AddComponent<Animator>();
        animator.ControllerPath = "Anim/None";
        // Three steps and a Play all need the controller that isn't there, but the failed load is
        // logged once. The animator then has no layers and leaves the transform alone.
        _host.Step(3);
        animator.Play("A");

        Assert.Equal(0, animator.LayerCount);
        Assert.Single(capture.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("Anim/None", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }
}
