using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// What the three timer components share: a name for inspection and the one clock they read.
/// Each fires its due callbacks in its frame step; an exception from a callback ends that step, and what was
/// not reached fires in the next one.
/// </summary>
public abstract class BaseTimer : Component
{
    /// <summary>The caller's name, "_" and the clock's name; shown for inspection only.</summary>
    public string timerName = string.Empty;

    public TimeSource TimeSource { get; private set; } = TimeSource.Null;

    public void SetTimer(string name, TimeSource timeSource)
    {
        timerName = name + "_" + timeSource;
        TimeSource = timeSource;
    }

    /// <summary>Empties every table and list of the component.</summary>
    public abstract void ClearAll();

    /// <summary>Destroys the component; its end step clears everything.</summary>
    public void Destroy() => Destroy(this);

    /// <summary>The current time of this component's clock, in seconds; 0 for no clock.</summary>
    internal float GetCurrentTime()
    {
        var clock = EngineRuntime.Current.Clock;
        return TimeSource switch
        {
            TimeSource.Time => clock.Time,
            TimeSource.UnscaledTime => clock.UnscaledTime,
            TimeSource.RealtimeSinceStartup => clock.RealtimeSinceStartup,
            _ => 0f,
        };
    }

    protected override void OnDestroy() => ClearAll();
}
