using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Framework;

/// <summary>
/// Hosts routines for code that has no component of its own (plain managers, closing views, loaders).
/// <see cref="FruitMerge.Engine.Core.Component.StartRoutine"/> and <c>StopRoutine</c> come from the component;
/// every routine started here stops when the manager's object goes.
/// </summary>
public sealed class RoutineMgr : BaseComponentMgr<RoutineMgr>
{
    public void StopAllRoutine() => StopAllRoutines();

    /// <summary>Runs <paramref name="func"/> in the <paramref name="frames"/>-th frame from now; at once, inside the call, for 0 or less.</summary>
    public Routine WaitForFrames(int frames, Action func)
    {
        ArgumentNullException.ThrowIfNull(func);
        return StartRoutine(FramesRoutine(frames, func));
    }

    /// <summary>A routine, not started, that waits until <paramref name="funtion"/> holds and then runs <paramref name="action"/>.</summary>
    public IEnumerator StartJobUntil(Func<bool> funtion, Action? action)
    {
        ArgumentNullException.ThrowIfNull(funtion);
        return UntilRoutine(funtion, action);
    }

    /// <summary>As <see cref="StartJobUntil(Func{bool}, Action?)"/>, handing <paramref name="obj"/> to the action.</summary>
    public IEnumerator StartJobUntil<T>(Func<bool> funtion, Action<T>? action, T obj)
    {
        ArgumentNullException.ThrowIfNull(funtion);
        return UntilRoutine(funtion, action, obj);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllRoutines();
    }

    private static IEnumerator FramesRoutine(int frames, Action func)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        func();
    }

    private static IEnumerator UntilRoutine(Func<bool> condition, Action? action)
    {
        yield return new WaitUntil(condition);
        action?.Invoke();
    }

    private static IEnumerator UntilRoutine<T>(Func<bool> condition, Action<T>? action, T obj)
    {
        yield return new WaitUntil(condition);
        action?.Invoke(obj);
    }
}
