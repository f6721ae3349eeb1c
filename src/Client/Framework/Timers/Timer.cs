namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// Runs <see cref="TimerTask"/>s: one-shot, counted, endless and every-frame. Due tasks fire once per step in the
/// order they were added; a repeating task restarts from the moment it fired, so a late frame shifts its later
/// firings (no catching up). Tasks added during a step are first looked at in the next one; a task removed or
/// switched off during a step still fires in it if it was due.
/// </summary>
public sealed class Timer : BaseTimer
{
    public const int INFINITE_LOOP = -1;

    // removal leaves a hole that the next step closes, so indexes stay put while callbacks run
    private readonly List<TimerTask?> _active = [];
    private readonly List<TimerTask> _due = [];
    private int _holes;
    private int _step;

    /// <summary>Tasks scheduled now (a task added twice counts twice).</summary>
    public int Count => _active.Count - _holes;

    public TimerTask AddTimer(float interval, Action<TimerTask> onCallBack, params object[] args) =>
        Add(new TimerTask(this, interval, onCallBack, args));

    public TimerTask AddRepeatTimer(int repeatCount, float interval, Action<TimerTask> onCallBack, params object[] args) =>
        Add(new TimerTask(this, repeatCount, interval, onCallBack, args));

    public TimerTask AddLoopTimer(float interval, Action<TimerTask> onCallBack, params object[] args) =>
        Add(new TimerTask(this, INFINITE_LOOP, interval, onCallBack, args));

    public TimerTask AddFrameUpdateTimer(Action<TimerTask> onCallBack, params object[] args) =>
        Add(new TimerTask(this, onCallBack, args) { repeatCount = INFINITE_LOOP, isFrameUpdate = true });

    /// <summary>
    /// Schedules <paramref name="task"/>. A task that is not every-frame and waits 0 or less is not stored:
    /// it runs once, at once, inside the call, whatever its count.
    /// </summary>
    public void AddTimer(TimerTask? task)
    {
        if (task is null)
        {
            return;
        }

        if (!task.isFrameUpdate && task.interval <= 0f)
        {
            task.onCallBack(task);
            return;
        }

        _active.Add(task);
    }

    /// <summary>Takes the first listing of <paramref name="task"/> out of the schedule.</summary>
    public void RemoveTimer(TimerTask? task)
    {
        if (task is null)
        {
            return;
        }

        var i = task.activeIndex;
        if (i < 0 || i >= _active.Count || !ReferenceEquals(_active[i], task))
        {
            i = _active.IndexOf(task);
        }

        if (i >= 0)
        {
            _active[i] = null;
            _holes++;
        }
    }

    public bool Contains(TimerTask? task) => task is not null && _active.Contains(task);

    public float GetTriggerTime(float interval) => GetCurrentTime() + interval;

    private TimerTask Add(TimerTask task)
    {
        AddTimer(task);
        return task;
    }

    public override void ClearAll()
    {
        _active.Clear();
        _due.Clear();
        _holes = 0;
    }

    protected override void Update()
    {
        if (_active.Count == 0)
        {
            return;
        }

        var now = GetCurrentTime();
        var step = ++_step;
        if (step == 0)
        {
            // 0 is the mark of a task no step has seen
            step = _step = 1;
        }

        _due.Clear();

        // sized with the schedule, not by a frame where many happen to fall due
        _due.EnsureCapacity(_active.Count);
        TakeDue(now, step);

        for (var i = 0; i < _due.Count; i++)
        {
            var task = _due[i];
            if (task.repeatCount != INFINITE_LOOP && --task.repeatCount == 0)
            {
                RemoveTimer(task);
            }
            else if (!task.isFrameUpdate)
            {
                task.triggerTime = now + task.interval;
            }

            task.onCallBack(task);
        }
    }

    // closes the holes left by removals and lists the due tasks, in one pass
    private void TakeDue(float now, int step)
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var task = _active[read];
            if (task is null)
            {
                continue;
            }

            _active[write] = task;

            // a task listed twice is looked at once: at its first listing
            if (task.seenInStep != step)
            {
                task.seenInStep = step;
                task.activeIndex = write;
                if (task.enabled && (task.isFrameUpdate || now >= task.triggerTime))
                {
                    _due.Add(task);
                }
            }

            write++;
        }

        if (write < _active.Count)
        {
            _active.RemoveRange(write, _active.Count - write);
        }

        _holes = 0;
    }
}
