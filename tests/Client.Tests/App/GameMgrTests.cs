/*
 * Pins how GameMgr's pause flag and the global Time.TimeScale move together: a pause stores the
 * current scale and sets zero, and a resume writes the stored scale back when a pause came before
 * it.
 */
using FruitMerge.Client.App;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.App;

public sealed class GameMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        GameMgr.Instance.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_second_pause_keeps_the_saved_time_scale_and_resume_restores_it()
    {
        Time.TimeScale = 0.5f;
        var game = GameMgr.Instance;

        game.Pause();
        // If the second call saved again, it would store 0 and Resume would give 0 instead of 0.5.
        game.Pause();
        Assert.True(game.IsPause);
        Assert.Equal(0f, Time.TimeScale);

        game.Resume();
        Assert.False(game.IsPause);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Resume_without_a_pause_leaves_the_time_scale()
    {
        Time.TimeScale = 0.25f;

        GameMgr.Instance.Resume();

        Assert.Equal(0.25f, Time.TimeScale);
        Assert.False(GameMgr.Instance.IsPause);
    }
}
