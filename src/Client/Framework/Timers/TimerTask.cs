namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// One task of a <see cref="Timer"/>: one-shot, counted, endless or every frame. The callback receives the task and
/// reads the caller's <see cref="args"/> from it. The handle stays valid after the task has run out.
/// </summary>
public sealed class TimerTask
{
    public Timer timer;

    /// <summary>Firings left; <see cref="Timer.INFINITE_LOOP"/> never runs out (nor does any other count of 0 or less).</summary>
    public int repeatCount;

    /// <summary>Seconds before the first firing and between firings.</summary>
    public float interval;

    public Action<TimerTask> onCallBack;

    public object[] args;

    /// <summary>Next due time on the owner's clock.</summary>
    public float triggerTime;

    public bool enabled = true;

    /// <summary>Due in every step; <see cref="interval"/> and <see cref="triggerTime"/> are unused.</summary>
    public bool isFrameUpdate;

    // the owner's last step that looked at this task, so a task listed twice fires once per step
    internal int seenInStep;

    // its first listing in the owner's active list as that step left it
    internal int activeIndex;

    public TimerTask(Timer timer, float interval, Action<TimerTask> onCallBack, params object[] args)
        : this(timer, 1, interval, onCallBack, args)
    {
    }

    public TimerTask(Timer timer, int repeatCount, float interval, Action<TimerTask> onCallBack, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(timer);
        ArgumentNullException.ThrowIfNull(onCallBack);
        this.timer = timer;
        this.repeatCount = repeatCount;
        this.interval = interval;
        this.onCallBack = onCallBack;
        this.args = args ?? [];
        triggerTime = timer.GetTriggerTime(interval);
    }

    /// <summary>The base of an every-frame task.</summary>
    public TimerTask(Timer timer, Action<TimerTask> onCallBack, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(timer);
        ArgumentNullException.ThrowIfNull(onCallBack);
        this.timer = timer;
        this.onCallBack = onCallBack;
        this.args = args ?? [];
    }

    /// <summary>True exactly when the handle refers to a task.</summary>
    public static implicit operator bool(TimerTask? task) => task is not null;

    /// <summary>A disabled task is skipped, not removed. Switching it on starts its full wait again from now.</summary>
    public void SetEnabled(bool flag)
    {
        if (enabled == flag)
        {
            return;
        }

        enabled = flag;
        if (flag && !isFrameUpdate)
        {
            triggerTime = timer.GetTriggerTime(interval);
        }
    }

    public void Dispose() => timer.RemoveTimer(this);
}
