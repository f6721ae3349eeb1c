namespace FruitMerge.Client.Framework.Timers;

/// <summary>One named timer of a <see cref="HeavyTimer"/>; exactly one of the two handler forms is set.</summary>
public sealed class HeavyTimerEntry
{
    public HeavyTimerEntry(HeavyTimer heavyTimer, string name, HeavyTimerMode mode, float duration, Action? handler, Action<object[]>? handlerWithArgs, object[]? args)
    {
        this.heavyTimer = heavyTimer;
        this.name = name;
        this.mode = mode;
        this.duration = duration;
        this.handler = handler;
        this.handlerWithArgs = handlerWithArgs;
        this.args = args ?? [];
        startTime = heavyTimer.GetCurrentTime();
    }

    public HeavyTimer heavyTimer;

    public string name;

    public HeavyTimerMode mode;

    /// <summary>The owner's time when the entry was made or last restarted.</summary>
    public float startTime;

    /// <summary>Seconds of one run.</summary>
    public float duration;

    public bool isBreak;

    /// <summary>The owner's time when the current break began.</summary>
    public float breakTime;

    /// <summary>Seconds of the breaks already ended in this run.</summary>
    public float pausedTime;

    public Action? handler;

    public Action<object[]>? handlerWithArgs;

    public object[] args;

    /// <summary>
    /// Seconds left at <paramref name="now"/>. A break under way is not taken off until it ends, so the time left
    /// keeps falling during a break and the whole break comes back at the resume.
    /// </summary>
    public float GetTimeLeft(float now) => Math.Max(0f, pausedTime + duration - (now - startTime));
}
