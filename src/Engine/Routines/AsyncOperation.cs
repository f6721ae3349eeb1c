namespace FruitMerge.Engine.Routines;

/// <summary>
/// Work that finishes in a later frame. Routines can wait on it; <see cref="Completed"/> runs on the main thread
/// when it is done (at once for a listener added after it is done).
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; protected set; }

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and tells the listeners. Main thread only; a second call does nothing.</summary>
    protected internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Progress = 1f;
        var listeners = _completed;
        _completed = null;
        if (listeners is null)
        {
            return;
        }

        // a failing listener is logged and the others still hear, so no exception leaves the frame
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(this);
            }
            catch (Exception ex)
            {
                Logging.EngineLog.Exception(ex, "an operation's completion listener");
            }
        }
    }
}
