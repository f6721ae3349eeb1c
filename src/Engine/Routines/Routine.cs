using System.Collections;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Routines;

/// <summary>
/// A running routine: a body of resumable steps. Each <c>yield return</c> says what to wait for:
/// <c>null</c> (the next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitForFixedStep"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// an <see cref="AsyncOperation"/>, a <see cref="Task"/>, another <see cref="Routine"/>, or a nested body
/// (an <see cref="IEnumerator"/>, run to its end before this one goes on).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine(IEnumerator body, Component? host)
    {
        Body = body;
        Host = host;
        _stack.Push(body);
    }

    /// <summary>A routine that is already over; returned when a routine could not start.</summary>
    public static Routine Stopped { get; } = CreateStopped();

    public IEnumerator Body { get; }

    /// <summary>The component it runs on, or none for an engine routine.</summary>
    public Component? Host { get; }

    /// <summary>Ran to its end, failed, or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    internal Stack<IEnumerator> Stack => _stack;

    internal WaitKind Wait { get; set; }

    /// <summary>Frame count before which it may not resume (the frame it yielded in).</summary>
    internal int YieldFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal object? WaitTarget { get; set; }

    internal RoutineScheduler? Scheduler { get; set; }

    /// <summary>Ends the routine; it never resumes. Safe to call from inside its own body.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        WaitTarget = null;
        _stack.Clear();
        Host?.RemoveRoutine(this);
        Scheduler?.OnStopped(this);
    }

    private static Routine CreateStopped()
    {
        var r = new Routine(EmptyBody(), null);
        r.Stop();
        return r;
    }

    private static IEnumerator EmptyBody()
    {
        yield break;
    }
}
