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
/// throws ends that step: the actions behind it in the same batch are lost.
/// </remarks>
public sealed class ThreadMgr : BaseComponentMgr<ThreadMgr>
{
    public const int MaxRunningJobs = 8;

    private const string Tag = "[ThreadMgr]";

    // places for running jobs; waiting on it replaces polling for a free place
    private static readonly SemaphoreSlim Places = new(MaxRunningJobs, MaxRunningJobs);
    private static int _runningJobs;

    private readonly List<Action> _mainQueue = [];
    private readonly Lock _mainLock = new();
    private readonly List<Action> _runCopy = [];

    private readonly List<DelayedAction> _delayedQueue = [];
    private readonly Lock _delayedLock = new();
    private readonly List<DelayedAction> _dueCopy = [];

    /// <summary>Jobs handed to the worker pool that have not yet ended.</summary>
    public static int RunningJobCount => Volatile.Read(ref _runningJobs);

    /// <summary>
    /// Hands <paramref name="action"/> to the worker pool and returns. While <see cref="MaxRunningJobs"/> jobs
    /// run, the caller is blocked until one ends, so call it only where waiting is acceptable. A job that throws
    /// is logged and frees its place like any other.
    /// </summary>
    public static void RunAsyncThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Places.Wait();
        Interlocked.Increment(ref _runningJobs);
        try
        {
            ThreadPool.UnsafeQueueUserWorkItem(RunJob, action, preferLocal: false);
        }
        catch
        {
            EndJob();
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

    private static void RunJob(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            // an exception left to the worker pool would end the process
            LogUtil.LogError($"{Tag}RunAsyncThread job failed: {ex}");
        }
        finally
        {
            EndJob();
        }
    }

    private static void EndJob()
    {
        Interlocked.Decrement(ref _runningJobs);
        Places.Release();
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
                _runCopy[i]();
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
                _dueCopy[i].action();
            }
        }
        finally
        {
            _dueCopy.Clear();
        }
    }
}
