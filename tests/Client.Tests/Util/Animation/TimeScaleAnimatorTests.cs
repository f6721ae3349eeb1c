/*
 * Checks how animators behave while the game is paused, that is with Time.TimeScale at 0. The
 * constructor builds an animator and then pauses, so nothing on the scaled clock moves during a
 * test. The tests either switch the animator to unscaled time or start the
 * TimeScaleUtil.PlayAnimation routine, then step frames of 0.05 s and read progress from the state
 * info or the scale.
 */
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util.Animation;

public sealed class TimeScaleAnimatorTests : IDisposable
{
    private const string Json = """
        { "layers": [ { "name": "Base", "states": [
            { "name": "Rest", "clip": { "length": 1, "loop": true } },
            { "name": "Open", "clip": { "name": "open", "length": 0.5, "curves": [ { "property": "scale.x", "keys": [ [0, 0], [0.5, 1] ] } ] } } ] } ] }
        """;

    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);
    private readonly Animator _animator;

    public TimeScaleAnimatorTests()
    {
        _animator = new SceneObject("panel").AddComponent<Animator>();
        _animator.RuntimeAnimatorController = AnimatorControllerReader.Parse("panel", Json, loadClip: _ => null);
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// The pause is static state, so it is lifted here or later tests would start with a stopped
    /// clock.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    [Fact]
    public void An_unscaled_animator_moves_while_the_game_is_paused()
    {
        Assert.Same(_animator, TimeScaleUtil.SetUnscaled(_animator));
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, _animator.UpdateMode);

        _host.Step(5);

        // Rest is the first state and plays by itself; five steps of 0.05 s are a quarter of its 1
        // s.
        Assert.Equal(0.25f, _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void Played_on_real_time_a_clip_runs_to_its_end_while_paused_and_completes_a_frame_later()
    {
        var done = 0;
        // With the flag false the routine itself carries the clip forward on real time; true
        // leaves it to the animator's own clock. Check this before changing a caller, as the name
        // can be read the other way round.
        _animator.Transform.StartRoutine(TimeScaleUtil.PlayAnimation(_animator, "Open", () => done++, isUnscaleTime: false));

        _host.Step(5);
        // After 0.25 s of the 0.5 s clip, scale.x is halfway from 0 to 1.
        Assert.Equal(0.5f, _animator.Transform.LocalScale.X, 3);
        Assert.Equal(0, done);

        // the end comes at 0.5 s, a frame or so later the routine is out of its loop and one more frame completes it
        _host.Step(5);
        Assert.Equal(1f, _animator.Transform.LocalScale.X, 3);
        Assert.Equal(0, done);
        _host.Step(3);
        Assert.Equal(1, done);
        // The extra frames prove that the callback runs once and is not repeated while the state
        // stays at its end.
        _host.Step(10);
        Assert.Equal(1, done);
        Assert.True(_animator.Enabled);
    }

    [Fact]
    public void Played_on_the_animators_clock_it_only_starts_the_state_and_never_completes()
    {
        var done = 0;
        _animator.Transform.StartRoutine(TimeScaleUtil.PlayAnimation(_animator, "Open", () => done++, isUnscaleTime: true));

        // Twenty steps are 1 s, twice the clip's length, yet the paused clock keeps the state at 0
        // and the callback is not reached.
        _host.Step(20);

        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(0f, _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(0, done);
    }
}
