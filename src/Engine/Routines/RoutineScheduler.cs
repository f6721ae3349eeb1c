using System.Collections;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Routines;

/// <summary>
/// Resumes routines at their points of the frame: after the fixed step, after the frame callbacks, and after
/// drawing. A routine never resumes in the frame it yielded in, except for end-of-frame and fixed-step waits,
/// which resume at their next point. A failing step is logged and ends only that routine.
/// </summary>
public sealed class RoutineScheduler
{
    // time comparisons forgive float rounding: 30 frames of 1/60 s make 0.5 s
    private const double Epsilon = 1e-6;

    private readonly Clock _clock;
    private List<Routine> _frame = [];
    private List<Routine> _frameWalk = [];
    private List<Routine> _fixed = [];
    private List<Routine> _fixedWalk = [];
    private List<Routine> _end = [];
    private List<Routine> _endWalk = [];

    internal RoutineScheduler(Clock clock) => _clock = clock;

    /// <summary>Routines waiting at any point.</summary>
    public int Count => _frame.Count + _fixed.Count + _end.Count;

    /// <summary>Starts a routine: its first piece runs now. Engine routines pass no host.</summary>
    public Routine Start(IEnumerator body, Component? host = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(body, host) { Scheduler = this };
        host?.AddRoutine(r);
        Advance(r);
        return r;
    }

    internal void OnStopped(Routine r)
    {
        // removed lazily: walks skip stopped routines
        r.Scheduler = null;
    }

    /// <summary>Stops every routine.</summary>
    public void StopAll()
    {
        StopList(_frame);
        StopList(_fixed);
        StopList(_end);
    }

    internal void RunFixedStep() => Walk(ref _fixed, ref _fixedWalk, static (_, _) => true);

    internal void RunFramePoint() => Walk(ref _frame, ref _frameWalk, static (s, r) => s.IsDue(r));

    internal void RunEndOfFrame() => Walk(ref _end, ref _endWalk, static (_, _) => true);

    private static void StopList(List<Routine> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count)
            {
                list[i].Stop();
            }
        }

        list.Clear();
    }

    private void Walk(ref List<Routine> list, ref List<Routine> walk, Func<RoutineScheduler, Routine, bool> due)
    {
        if (list.Count == 0)
        {
            return;
        }

        // routines that yield while we walk go to the fresh list, for the next time
        (list, walk) = (walk, list);
        for (var i = 0; i < walk.Count; i++)
        {
            var r = walk[i];
            if (r.IsDone)
            {
                continue;
            }

            if (r.Host is { } host && !host)
            {
                r.Stop();
                continue;
            }

            if (due(this, r))
            {
                Advance(r);
            }
            else
            {
                list.Add(r);
            }
        }

        walk.Clear();
    }

    private bool IsDue(Routine r)
    {
        if (_clock.FrameCount <= r.YieldFrame)
        {
            return false;
        }

        switch (r.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledSeconds:
                return _clock.FrameTimeAsDouble + Epsilon >= r.ResumeAt;
            case WaitKind.RealSeconds:
                return _clock.RealtimeSinceStartupAsDouble + Epsilon >= r.ResumeAt;
            case WaitKind.Until:
            case WaitKind.While:
                bool holds;
                try
                {
                    holds = ((Func<bool>)r.WaitTarget!)();
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex, r.Host);
                    r.Stop();
                    return false;
                }

                return r.Wait == WaitKind.Until ? holds : !holds;
            case WaitKind.Operation:
                return ((AsyncOperation)r.WaitTarget!).IsDone;
            case WaitKind.Task:
                return ((Task)r.WaitTarget!).IsCompleted;
            case WaitKind.Routine:
                return ((Routine)r.WaitTarget!).IsDone;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait, and files it under that wait.</summary>
    private void Advance(Routine r)
    {
        r.WaitTarget = null;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, r.Host);
                r.Stop();
                return;
            }

            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Stop();
                    return;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }

            File(r, top.Current);
            return;
        }
    }

    private void File(Routine r, object? wait)
    {
        r.YieldFrame = _clock.FrameCount;
        switch (wait)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                r.Wait = WaitKind.ScaledSeconds;
                r.ResumeAt = _clock.FrameTimeAsDouble + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = _clock.RealtimeSinceStartupAsDouble + s.Seconds;
                break;
            case WaitUntil u:
                r.Wait = WaitKind.Until;
                r.WaitTarget = u.Condition;
                break;
            case WaitWhile w:
                r.Wait = WaitKind.While;
                r.WaitTarget = w.Condition;
                break;
            case AsyncOperation op:
                r.Wait = WaitKind.Operation;
                r.WaitTarget = op;
                break;
            case Task t:
                r.Wait = WaitKind.Task;
                r.WaitTarget = t;
                break;
            case Routine other:
                r.Wait = WaitKind.Routine;
                r.WaitTarget = other;
                break;
            case WaitForFixedStep:
                r.Wait = WaitKind.FixedStep;
                _fixed.Add(r);
                return;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                _end.Add(r);
                return;
            default:
                // anything else waits a frame, as a bare yield would
                r.Wait = WaitKind.NextFrame;
                break;
        }

        _frame.Add(r);
    }
}
