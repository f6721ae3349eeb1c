using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Threading;

/// <summary>
/// The bridge between worker threads and the main thread: runs jobs on the worker pool, at most
/// <see cref="MaxRunningJobs"/> at once, and runs actions handed to the main thread in its next frame step,
/// at once or after a delay in scaled game time.
/// </summary>
/// <remarks>
/// Frame step: first the actions queued for now, in call order, then the delayed actions that are due, in
/// queue order. Actions run outside the locks; one queued by an action runs in a later step. An action that
/// throws is logged and the actions behind it still run.
/// </remarks>
public sealed class ThreadMgr : BaseComponentMgr<ThreadMgr>
{
    public const int MaxRunningJobs = 8;

    private const string Tag = "[ThreadMgr]";

    // jobs beyond the running ones wait here, so a caller never waits for a place
    private static readonly Queue<Action> WaitingJobs = new();
    private static readonly Lock JobLock = new();
    private static int _runningJobs;

    private readonly List<Action> _mainQueue = [];
    private readonly Lock _mainLock = new();
    private readonly List<Action> _runCopy = [];

    private readonly List<DelayedAction> _delayedQueue = [];
    private readonly Lock _delayedLock = new();
    private readonly List<DelayedAction> _dueCopy = [];

    /// <summary>Jobs running on the worker pool now; never more than <see cref="MaxRunningJobs"/>.</summary>
    public static int RunningJobCount => Volatile.Read(ref _runningJobs);

    /// <summary>Jobs waiting for a place.</summary>
    public static int WaitingJobCount
    {
        get
        {
            lock (JobLock)
            {
                return WaitingJobs.Count;
            }
        }
    }

    /// <summary>
    /// Hands <paramref name="action"/> to the worker pool and returns at once, from any thread. While
    /// <see cref="MaxRunningJobs"/> jobs run, the job (not the caller) waits in call order for one of them to end. A
    /// job that throws is logged and frees its place like any other.
    /// </summary>
    public static void RunAsyncThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (JobLock)
        {
            if (_runningJobs >= MaxRunningJobs)
            {
                WaitingJobs.Enqueue(action);
                return;
            }

            Interlocked.Increment(ref _runningJobs);
        }

        try
        {
            ThreadPool.UnsafeQueueUserWorkItem(RunJobs, action, preferLocal: false);
        }
        catch
        {
            lock (JobLock)
            {
                Interlocked.Decrement(ref _runningJobs);
            }

            throw;
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame step; any thread.</summary>
    public void RunMainThread(Action action) => RunMainThread(0f, action);

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread once the scaled game time has advanced by
    /// <paramref name="delay"/> seconds (0 or less: the next frame step); any thread.
    /// </summary>
    public void RunMainThread(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (delay != 0f)
        {
            var item = new DelayedAction(Time.GameTime + delay, action);
            lock (_delayedLock)
            {
                _delayedQueue.Add(item);
            }

            return;
        }

        lock (_mainLock)
        {
            _mainQueue.Add(action);
        }
    }

    protected override void Update()
    {
        RunQueued();
        RunDue();
    }

    // a place, once taken, runs the waiting jobs after its own until none is left
    private static void RunJobs(Action action)
    {
        var job = action;
        while (true)
        {
            try
            {
                job();
            }
            catch (Exception ex)
            {
                // an exception left to the worker pool would end the process
                LogUtil.LogError($"{Tag}RunAsyncThread job failed: {ex}");
            }

            lock (JobLock)
            {
                if (!WaitingJobs.TryDequeue(out job!))
                {
                    Interlocked.Decrement(ref _runningJobs);
                    return;
                }
            }
        }
    }

    private static void RunSafely(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            LogUtil.LogError($"{Tag}main thread action failed: {ex}");
        }
    }

    private void RunQueued()
    {
        lock (_mainLock)
        {
            if (_mainQueue.Count == 0)
            {
                return;
            }

            _runCopy.Clear();
            _runCopy.AddRange(_mainQueue);
            _mainQueue.Clear();
        }

        try
        {
            for (var i = 0; i < _runCopy.Count; i++)
            {
                RunSafely(_runCopy[i]);
            }
        }
        finally
        {
            _runCopy.Clear();
        }
    }

    private void RunDue()
    {
        var now = Time.GameTime;
        lock (_delayedLock)
        {
            if (_delayedQueue.Count == 0)
            {
                return;
            }

            _dueCopy.Clear();
            var kept = 0;
            for (var i = 0; i < _delayedQueue.Count; i++)
            {
                var item = _delayedQueue[i];
                if (item.triggerTime <= now)
                {
                    _dueCopy.Add(item);
                }
                else
                {
                    _delayedQueue[kept++] = item;
                }
            }

            _delayedQueue.RemoveRange(kept, _delayedQueue.Count - kept);
        }

        try
        {
            for (var i = 0; i < _dueCopy.Count; i++)
            {
                RunSafely(_dueCopy[i].action);
            }
        }
        finally
        {
            _dueCopy.Clear();
        }
    }
}
