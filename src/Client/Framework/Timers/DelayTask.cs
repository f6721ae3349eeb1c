
namespace FruitMerge.Client.Framework.Timers;

/// <summary>One step of a <see cref="DelayTaskRunner"/>: its function gets the step and calls <see cref="Run"/> when done.</summary>
public sealed class DelayTask
{
    private readonly Action _run;

    public DelayTask(DelayTaskRunner runner, Action<DelayTask> taskFunc)
    {
        this.runner = runner;
        this.taskFunc = taskFunc;
        _run = Run;
    }

    public DelayTaskRunner? runner;

    public Action<DelayTask>? taskFunc;

    /// <summary>What finishing this step starts: the next step, or the runner's finish action after the last one.</summary>
    public Action? continuation;

    /// <summary>Finishes the step.</summary>
    public void Run() => continuation?.Invoke();

    /// <summary>Finishes the step <paramref name="delay"/> seconds from now, on the shared scaled-time timer.</summary>
    public void RunAfter(float delay) => TimerUtil.GetSimpleTimer().AddTimer(delay, _run);

    public void Dispose()
    {
        runner = null;
        taskFunc = null;
        continuation = null;
    }
}
