namespace FruitMerge.Client.Assets;

/// <summary>
/// Runs a task on a background thread of its own; a routine waits while <see cref="keepWaiting"/> holds. The task
/// publishes its results before the flag clears, so the waiting side reads them only after seeing it cleared.
/// </summary>
public sealed class WaitForTask
{
    public readonly Thread thread;

    private volatile bool _isRunning;

    public WaitForTask(Action task, ThreadPriority priority)
    {
        ArgumentNullException.ThrowIfNull(task);
        _isRunning = true;
        thread = new Thread(() =>
        {
            try
            {
                task();
            }
            finally
            {
                _isRunning = false;
            }
        })
        {
            IsBackground = true,
            Priority = priority,
            Name = "WaitForTask",
        };
        thread.Start();
    }

    public bool isRunning => _isRunning;

    public bool keepWaiting => _isRunning;

    /// <summary>Lets the waiting routine go on; the thread is left to end by itself.</summary>
    public void Stop() => _isRunning = false;
}
