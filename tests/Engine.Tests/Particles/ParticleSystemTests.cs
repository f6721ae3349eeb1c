/*
 * Covers starting, stopping and stepping of particle systems, alone and in a hierarchy. The tests
 * build on two separate states: playing ends as soon as a system is told to stop, while stopped
 * also waits for the last particle to die. Time comes from the host's frames or from calls to
 * Simulate.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;

namespace FruitMerge.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_plays_on_waking_emits_at_its_rate_and_after_stop_lets_its_particles_die()
    {
        var ps = System();
        _host.Step(30);

        Assert.True(ps.IsPlaying);
        // Ten a second for half a second is one at the start and five more; the range allows for
        // the last falling just past the final frame.
        Assert.InRange(ps.ParticleCount, 5, 6);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsStopped);
        _host.Step(61);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Simulating_by_hand_moves_it_whatever_the_time_scale_and_leaves_it_paused()
    {
        _host.Runtime.Clock.TimeScale = 0f;
        var ps = System();
        _host.Step(30);
        // This is the birth at time zero, which happens though scaled time stands still.
        Assert.Equal(1, ps.ParticleCount);

        for (var i = 0; i < 30; i++)
        {
            // Without a restart the calls add up: 30 / 60 = 0.5 s.
            ps.Simulate(1f / 60f, withChildren: true, restart: false);
        }

        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 5, 6);
        Assert.Equal(0.5f, ps.Time, 3);
    }

    [Fact]
    public void A_single_cycle_stops_by_itself_once_its_last_particle_is_gone()
    {
        var ps = System();
        ps.Loop = false;
        ps.Duration = 0.5f;
        // Covers the cycle of 0.5 s and the life of 1 s, with a few frames to spare.
        _host.Step(95);

        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Play_and_stop_reach_the_systems_below_unless_told_not_to()
    {
        var parent = System();
        var child = System();
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        parent.Stop();
        Assert.False(child.IsPlaying);

        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);

        parent.Time = 0f;
        // The parent is already playing, and the call still passes down to the child.
        parent.Play();
        Assert.True(child.IsPlaying);
    }

    private static ParticleSystem System()
    {
        var ps = new SceneObject("particles").AddComponent<ParticleSystem>();
        ps.EmissionRate = 10f;
        ps.StartLifetime = 1f;
        return ps;
    }
}
