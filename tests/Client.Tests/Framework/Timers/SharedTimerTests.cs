/*
 * Checks that the shared timer getters return one cached component for each kind and clock, and
 * build another once the cached one has been destroyed. TimerHost sets up the engine run and the
 * initialised manager before any getter is called.
 */
using FruitMerge.Client.Framework.Timers;

namespace FruitMerge.Client.Tests.Framework.Timers;

public sealed class SharedTimerTests : IDisposable
{
    private readonly TimerHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Each_getter_keeps_one_component_per_kind_and_clock_and_makes_a_new_one_once_it_is_gone()
    {
        var timer = TimerUtil.GetTimer();
        Assert.Same(timer, TimerUtil.GetTimer());
        Assert.Equal("TimerUtil_Time", timer.timerName);
        Assert.Equal("TimerUtil_UnscaledTime", TimerUtil.GetUnscaledTimer().timerName);
        Assert.Equal(TimeSource.RealtimeSinceStartup, TimerUtil.GetRealtimeHeavyTimer().TimeSource);
        Assert.Equal("GPTimerUtil_Time", GPTimerUtil.GetSimpleTimer().timerName);
        Assert.NotSame(TimerUtil.GetSimpleTimer(), GPTimerUtil.GetSimpleTimer());

        timer.Destroy();
        // The destroyed component gets a whole frame to go before the getter is asked again.
        _t.Step();

        var renewed = TimerUtil.GetTimer();
        Assert.NotSame(timer, renewed);
        Assert.Equal("Timers", renewed.SceneObject.Name);
    }
}
