/*
 * Hands one notification to its subscribers in the order they subscribed, on the caller's thread,
 * and returns once the last has run. The overloads differ in delegate type and log text but share
 * one pattern: no handlers means an early return, otherwise each call gets its own try. Exceptions
 * end here in the log, so a caller can't tell that a listener failed.
 */
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>Calls every listener of a notification; one that throws is logged and the others still run.</summary>
internal static class Listeners
{
    public static void Notify(TrackEntryDelegate? handlers, TrackEntry entry)
    {
        if (handlers is null)
        {
            return;
        }

        // Delegates are immutable, so a listener that subscribes or unsubscribes during this loop
        // changes later notifications, not this one.
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(entry);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"animation listener of {entry.Animation.Name}");
            }
        }
    }

    public static void Notify(TrackEntryEventDelegate? handlers, TrackEntry entry, SkeletonEvent e)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(entry, e);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"animation event listener of {entry.Animation.Name}");
            }
        }
    }

    public static void Notify(ArmatureEventHandler? handlers, ArmatureEvent e)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(e.Type, e);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"armature listener of {e.Type}");
            }
        }
    }
}
