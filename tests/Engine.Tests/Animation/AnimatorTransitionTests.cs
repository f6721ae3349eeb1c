/*
 * Checks how an animator picks its state and mixes its clips through transitions, cross fades,
 * layers, playback and rebinding. A test writes a controller as JSON, turns it into an animator
 * with the fixture's Make and Controller, sets parameters or calls the animator, and then steps
 * the host by whole frames before asserting. Parameters have to be set before the step that should
 * see them. Clips that hold a single number make the result easy to trace, because a blended value
 * shows directly how much each clip contributes.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Rendering;
using static FruitMerge.Engine.Tests.Animation.AnimatorFixture;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : IDisposable
{
    /// <summary>
    /// The frame counts in the tests rest on this length: at 0.05 s a frame, ten steps are half a
    /// second and twenty are one second. Changing it shifts the expected times and blend shares.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One parameter and one condition decide whether A gives way to B. The comparisons are strict,
    /// so a float of 0.5 is not greater than a threshold of 0.5 and the animator stays in A. The
    /// bool and trigger rows pass a threshold of 0 only to fill the JSON.
    /// </summary>
    [Theory]
    [InlineData("bool", "if", 0f, "true", true)]
    [InlineData("bool", "if", 0f, "false", false)]
    [InlineData("bool", "ifNot", 0f, "false", true)]
    [InlineData("float", "greater", 0.5f, "0.7", true)]
    [InlineData("float", "greater", 0.5f, "0.5", false)]
    [InlineData("float", "less", 0.5f, "0.3", true)]
    [InlineData("int", "greater", 2f, "3", true)]
    [InlineData("int", "equals", 3f, "3", true)]
    [InlineData("int", "equals", 3f, "4", false)]
    [InlineData("int", "notEqual", 3f, "3", false)]
    [InlineData("trigger", "if", 0f, "set", true)]
    [InlineData("trigger", "if", 0f, "reset", false)]
    public void Conditions_on_parameters_decide_the_transition(string type, string mode, float threshold, string value, bool taken)
    {
        // The threshold is written in the invariant culture because a decimal comma, as in 0,5,
        // would break the JSON on a machine with another locale.
        var (_, animator) = Make(Controller($$"""
            { "parameters": [ { "name": "p", "type": "{{type}}" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f)}},
                  "transitions": [ { "to": "B", "conditions": [ { "parameter": "p", "mode": "{{mode}}", "threshold": {{threshold.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ] } ] },
                { "name": "B", "clip": {{Hold(2f)}} } ] } ] }
            """));
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        switch (type)
        {
            case "bool": animator.SetBool("p", value == "true"); break;
            case "float": animator.SetFloat("p", float.Parse(value, inv)); break;
            case "int": animator.SetInteger("p", int.Parse(value, inv)); break;
            default:
                // The trigger is set in both trigger rows; the reset row then clears it before any
                // frame has run, so the transition finds nothing to act on and A stays.
                animator.SetTrigger("p");
                if (value == "reset")
                {
                    animator.ResetTrigger("p");
                }

                break;
        }

        _host.Step();

        Assert.Equal(taken, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // The state is checked after one frame but the value only after a second, so the test does
        // not demand B's value on the very frame the transition is taken.
        _host.Step();
        Assert.Equal(taken ? 2f : 1f, animator.X());
    }

    /// <summary>
    /// Pairs of rows sit one frame either side of the exit point of a one-second clip: ten frames
    /// reach 0.5 and nine stop at 0.45, while without a loop twenty frames reach 1 and nineteen
    /// stop at 0.95.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 10, true)] // a loop crosses 0.5 of its first pass at 0.5 s
    [InlineData(true, 0.5f, 9, false)]
    [InlineData(false, 1f, 20, true)]
    [InlineData(false, 1f, 19, false)]
    public void An_exit_time_waits_for_its_point_of_the_state(bool loop, float exitTime, int frames, bool taken)
    {
        var (_, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f, 1f, loop)}}, "transitions": [ { "to": "B", "exitTime": {{exitTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ] },
                { "name": "B", "clip": {{Hold(2f)}} } ] } ] }
            """));

        _host.Step(frames);

        Assert.Equal(taken, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void A_looping_exit_below_one_with_a_condition_waits_for_the_next_pass_once_the_condition_holds()
    {
        var (_, animator) = Make(Controller($$"""
            { "parameters": [ { "name": "go", "type": "bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f, 1f, loop: true)}},
                  "transitions": [ { "to": "B", "exitTime": 0.5, "conditions": [ { "parameter": "go", "mode": "if" } ] } ] },
                { "name": "B", "clip": {{Hold(2f)}} } ] } ] }
            """));
        // Twelve frames put A at 0.6, already past its exit at 0.5, before the condition becomes
        // true. Ten more reach 1.1, where A must still be current, and the last eight reach 1.5,
        // the exit point of the second pass.
        _host.Step(12);
        animator.SetBool("go", true);

        _host.Step(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        _host.Step(8);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_state()
    {
        var (_, animator) = Make(Controller($$"""
            { "parameters": [ { "name": "hurt", "type": "bool" } ],
              "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f, 1f, loop: true)}}, "transitions": [ { "to": "B", "exitTime": 0.1 } ] },
                { "name": "B", "clip": {{Hold(2f)}} }, { "name": "Hurt", "clip": {{Hold(3f, 1f, loop: true)}} } ],
                "anyState": [ { "to": "Hurt", "conditions": [ { "parameter": "hurt", "mode": "if" } ] } ] } ] }
            """));
        // The bool stays true for all four frames, so the any-state condition keeps holding while
        // Hurt plays. The first frame enters Hurt at time 0 and the other three add 0.15;
        // restarting on each frame would leave the time at 0.
        animator.SetBool("hurt", true);
        _host.Step(4);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Hurt"));
        Assert.Equal(0.15f, info.NormalizedTime, 4);
    }

    /// <summary>
    /// Both rows describe the same fade of 0.2 s, which is four frames: one gives seconds, the
    /// other a share of A's length, 0.1 of 2 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f)] // seconds
    [InlineData(false, 0.1f)] // a tenth of A's two seconds
    public void A_cross_fade_blends_the_two_clips_by_elapsed_share_then_hands_over(bool fixedTime, float duration)
    {
        var (_, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(0f, 2f, loop: true)}} }, { "name": "B", "clip": {{Hold(10f, 2f, loop: true)}} } ] } ] }
            """));
        _host.Step();
        if (fixedTime)
        {
            animator.CrossFadeInFixedTime("B", duration);
        }
        else
        {
            animator.CrossFade("B", duration);
        }

        // Two of the four fade frames have passed, so each clip weighs a half and the value is 0 *
        // 0.5 + 10 * 0.5 = 5. A remains the current state until the fade ends, with B reported as
        // the next one.
        _host.Step(2);

        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.Equal(5f, animator.X(), 3);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorClipInfo(0).Single().Weight, 3);

        // Five frames since the call exceed the fade's four, so B has become current and the
        // next-state info is back to its default.
        _host.Step(3);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(10f, animator.X());
        Assert.Equal(default, animator.GetNextAnimatorStateInfo(0));
    }

    [Fact]
    public void A_transition_fade_starts_the_destination_at_its_offset_and_moves_both_states()
    {
        var (_, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(0f, 1f, loop: true)}}, "transitions": [ { "to": "B", "exitTime": 0.5, "duration": 0.5, "offset": 0.25 } ] },
                { "name": "B", "clip": {{Hold(10f, 1f, loop: true)}} } ] } ] }
            """));
        // Frame ten reaches A's exit at 0.5 and opens the fade with B already at its offset of
        // 0.25. Five more frames add 0.25 to both one-second states, giving 0.5 for B and 0.75 for
        // A, and cover half of the 0.5 fade, hence the value 5.
        _host.Step(10);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(0.25f, animator.GetNextAnimatorStateInfo(0).NormalizedTime, 4);

        _host.Step(5);
        Assert.Equal(0.5f, animator.GetNextAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(5f, animator.X(), 3);
    }

    /// <summary>
    /// Numbers blend by weight, so 0.4 gives 10 + (20 - 10) * 0.4 = 14. A sprite cannot be mixed
    /// and switches whole: the base's coin shows at 0.4 and the upper layer's panel from 0.5 on.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "coin")]
    [InlineData(0.4f, 14f, "coin")]
    [InlineData(0.5f, 15f, "panel")]
    [InlineData(1f, 20f, "panel")]
    public void An_upper_layer_goes_over_the_base_by_its_weight(float weight, float x, string sprite)
    {
        var (obj, animator) = Make(Controller($$"""
            { "layers": [
                { "name": "Base", "states": [ { "name": "A", "clip": {{Hold(10f, 1f, extra: ", \"sprites\": [ { \"keys\": [ [0, \"UI/Sample/coin\"] ] } ]")}} } ] },
                { "name": "Top", "weight": 0, "states": [ { "name": "T", "clip": {{Hold(20f, 1f, extra: ", \"sprites\": [ { \"keys\": [ [0, \"UI/Sample/panel\"] ] } ]")}} } ] } ] }
            """));
        var renderer = obj.AddComponent<SpriteRenderer>();
        Assert.Equal(0f, animator.GetLayerWeight(1));
        Assert.Equal(1, animator.GetLayerIndex("Top"));
        Assert.Equal("Top", animator.GetLayerName(1));

        // The controller gives this layer a weight of 0, so the expected results depend on the
        // weight set here at run time.
        animator.SetLayerWeight(1, weight);
        _host.Step();

        Assert.Equal(x, animator.X(), 3);
        Assert.Equal(sprite, renderer.Sprite!.Name);
    }

    [Fact]
    public void A_layer_leaves_alone_what_its_clips_do_not_animate_and_blends_from_the_rest_value()
    {
        var (obj, animator) = Make(Controller("""
            { "layers": [
                { "name": "Base", "states": [ { "name": "A", "clip": { "length": 1, "curves": [ { "property": "color.r", "keys": [ [0, 0] ] } ] } } ] },
                { "name": "Top", "weight": 0.5, "states": [ { "name": "T", "clip": { "length": 1, "curves": [ { "property": "scale.y", "keys": [ [0, 3] ] } ] } } ] } ] }
            """));
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1f, 0.5f, 0.25f, 1f);
        obj.Transform.LocalPosition = new System.Numerics.Vector3(7f, 8f, 0f);

        // The base has a curve for red alone, so green, blue and position keep what was set above.
        // The upper layer mixes scale.y at half weight from the rest value of 1, giving 1 + (3 -
        // 1) * 0.5 = 2.
        _host.Step();

        Assert.Equal(new Color(0f, 0.5f, 0.25f, 1f), renderer.Color);
        Assert.Equal(2f, obj.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, obj.Transform.LocalScale.X);
        Assert.Equal(7f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void In_playback_no_transition_is_taken_until_it_stops()
    {
        var (_, animator) = Make(Controller($$"""
            { "layers": [ { "name": "Base", "states": [
                { "name": "A", "clip": {{Hold(1f)}}, "transitions": [ { "to": "B", "exitTime": 0.5 } ] }, { "name": "B", "clip": {{Hold(2f)}} } ] } ] }
            """));
        animator.StartPlayback();
        _host.Step(12);
        Assert.True(animator.IsInPlayback);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        // The exit transition was held back during playback, not lost: the first frame after
        // stopping takes it, with no further wait.
        animator.StopPlayback();
        _host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void Rebind_takes_the_present_values_as_rest_and_goes_back_to_the_default_states()
    {
        var (obj, animator) = Make(Controller("""
            { "layers": [ { "name": "Base", "weight": 0.5, "default": "A", "states": [
                { "name": "A", "clip": { "length": 1, "curves": [ { "property": "position.x", "keys": [ [0, 10] ] } ] } },
                { "name": "B", "clip": { "length": 1 } } ] } ] }
            """));
        // At a layer weight of 0.5 the key of 10 is mixed half and half with the rest value 0,
        // which gives 5.
        _host.Step();
        Assert.Equal(5f, animator.X());
        animator.Play("B");

        // The position must change before Rebind, since that call takes the present value as the
        // new rest. The next frame then gives 2 + (10 - 2) * 0.5 = 6, and A is current again
        // although Play had asked for B.
        obj.Transform.LocalPosition = new System.Numerics.Vector3(2f, 0f, 0f);
        animator.Rebind();
        _host.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.Equal(6f, animator.X());
    }
}
