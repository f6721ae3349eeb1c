
namespace FruitMerge.Client.Framework.Timers;

/// <summary>
/// Runs steps one after another: each step's function gets its <see cref="DelayTask"/> and calls its
/// <see cref="DelayTask.Run"/> when done, at once or later; then the next step starts, and after the last one
/// <see cref="onFinish"/>. A step that never finishes ends the chain there. Delays wait on the shared scaled-time timer.
/// </summary>
public sealed class DelayTaskRunner
{
    private readonly List<DelayTask> _steps = [];
    private readonly Action _start;
    private bool _stopped;

    public DelayTaskRunner()
    {
        _start = Start;
    }

    public DelayTaskRunner(Action? onFinish)
        : this()
    {
        this.onFinish = onFinish;
    }

    public Action? onFinish;

    public DelayTaskRunner Add(Action<DelayTask> taskFunc)
    {
        ArgumentNullException.ThrowIfNull(taskFunc);
        _steps.Add(new DelayTask(this, taskFunc));
        return this;
    }

    public DelayTaskRunner Add(bool condition, Action<DelayTask> taskFunc) => condition ? Add(taskFunc) : this;

    public DelayTaskRunner Add(bool condition, Action<DelayTask> ifTrue, Action<DelayTask> ifFalse) =>
        Add(condition ? ifTrue : ifFalse);

    /// <summary>A step that waits <paramref name="delayTime"/> seconds when its turn comes, then calls <paramref name="taskFunc"/>.</summary>
    public DelayTaskRunner Add(float delayTime, Action<DelayTask> taskFunc)
    {
        ArgumentNullException.ThrowIfNull(taskFunc);

        // the function is held by the wait, not the step: a wait under way outlives Clear and calls it once
        return Add(task => TimerUtil.GetSimpleTimer().AddTimer(delayTime, () => taskFunc(task)));
    }

    /// <summary>A step that only waits <paramref name="delayTime"/> seconds.</summary>
    public DelayTaskRunner AddDelay(float delayTime) => Add(task => task.RunAfter(delayTime));

    /// <summary>Starts the chain; none when the runner was stopped.</summary>
    public DelayTaskRunner? Run()
    {
        if (_stopped)
        {
            return null;
        }

        for (var i = 0; i < _steps.Count - 1; i++)
        {
            var next = i + 1;
            _steps[i].continuation = () => RunStep(next);
        }

        if (_steps.Count > 0)
        {
            var last = _steps[^1];
            last.continuation = onFinish;
            RunStep(0);
        }

        return this;
    }

    /// <summary>Starts the chain <paramref name="delay"/> seconds from now; asking again before then moves that one start.</summary>
    public DelayTaskRunner Run(float delay)
    {
        TimerUtil.GetSimpleTimer().AddTimer(delay, _start);
        return this;
    }

    public DelayTaskRunner Clear()
    {
        onFinish = null;
        foreach (var step in _steps)
        {
            step.Dispose();
        }

        _steps.Clear();
        return this;
    }

    public DelayTaskRunner Stop()
    {
        _stopped = true;
        return Clear();
    }

    private void Start() => Run();

    private void RunStep(int index)
    {
        if (index < _steps.Count)
        {
            var step = _steps[index];
            step.taskFunc?.Invoke(step);
        }
    }
}
