namespace FruitMerge.Client.Assets;

/// <summary>
/// Runs a task on a background thread of its own; a routine waits while <see cref="keepWaiting"/> holds. The task
/// publishes its results before the flag clears, so the waiting side reads them only after seeing it cleared.
/// An exception from the task is kept in <see cref="Exception"/> for the waiting side rather than ending the process.
/// </summary>
public sealed class WaitForTask
{
    public readonly Thread thread;

    private volatile bool _isRunning;
    private Exception? _exception;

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
            catch (Exception ex)
            {
                _exception = ex;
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

    /// <summary>What the task threw, if it did; read it once <see cref="keepWaiting"/> has cleared.</summary>
    public Exception? Exception => _exception;

    /// <summary>Lets the waiting routine go on; the thread is left to end by itself.</summary>
    public void Stop() => _isRunning = false;
}
