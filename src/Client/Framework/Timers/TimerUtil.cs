/*
 * Hands out the shared simple, ordinary and heavy timers, each on one of three clocks: Time,
 * UnscaledTime or RealtimeSinceStartup. A getter only passes its clock to the one SharedTimers
 * holder, so the clock is chosen by the method called.
 */
namespace FruitMerge.Client.Framework.Timers;

/// <summary>Shared timer components named "TimerUtil", made on first use (and again after a restart).</summary>
public static class TimerUtil
{
    /// <summary>
    /// One holder serves every getter; nameof keeps the components' name in step with this class.
    /// </summary>
    private static readonly SharedTimers Timers = new(nameof(TimerUtil));

    public static SimpleTimer GetSimpleTimer() => Timers.GetSimpleTimer(TimeSource.Time);

    public static Timer GetTimer() => Timers.GetTimer(TimeSource.Time);

    public static HeavyTimer GetHeavyTimer() => Timers.GetHeavyTimer(TimeSource.Time);

    public static SimpleTimer GetUnscaledSimpleTimer() => Timers.GetSimpleTimer(TimeSource.UnscaledTime);

    public static Timer GetUnscaledTimer() => Timers.GetTimer(TimeSource.UnscaledTime);

    public static HeavyTimer GetUnscaledHeavyTimer() => Timers.GetHeavyTimer(TimeSource.UnscaledTime);

    public static SimpleTimer GetRealtimeSimpleTimer() => Timers.GetSimpleTimer(TimeSource.RealtimeSinceStartup);

    public static Timer GetRealtimeTimer() => Timers.GetTimer(TimeSource.RealtimeSinceStartup);

    public static HeavyTimer GetRealtimeHeavyTimer() => Timers.GetHeavyTimer(TimeSource.RealtimeSinceStartup);
}
