/*
 * Delivers a UI event either along the target's parent chain or to the target alone. Bubble
 * records the path, then walks it twice, and the caller's context carries stop and touch-capture
 * requests from listeners back to the loops.
 */
namespace FruitMerge.Engine.UI;

/// <summary>Capture then bubble through an object's parents, without allocating once the chain pool has grown.</summary>
internal static class EventDispatch
{
    /// <summary>
    /// A listener may dispatch again mid-walk; the nested call then pops or creates its own list.
    /// </summary>
    private static readonly Stack<List<GObject>> Chains = new();

    /// <summary>Capture listeners from the root down to <paramref name="target"/>, then bubbling listeners back up.</summary>
    public static void Bubble(GObject target, UIEventType kind, EventContext ctx)
    {
        ctx.initiator = target;
        var chain = Chains.Count > 0 ? Chains.Pop() : new List<GObject>(16);
        try
        {
            // Index 0 is the target and the last is the root; reparenting by a listener can't
            // alter this recorded path.
            for (var o = target; o is not null; o = o.parent)
            {
                chain.Add(o);
            }

            for (var i = chain.Count - 1; i >= 0 && !ctx.IsPropagationStopped; i--)
            {
                var l = chain[i].GetListener(kind);
                if (l is not null && l.HasCapture)
                {
                    l.Invoke(ctx, capture: true);
                }
            }

            // A stop during capture also skips this loop.
            for (var i = 0; i < chain.Count && !ctx.IsPropagationStopped; i++)
            {
                var o = chain[i];
                var l = o.GetListener(kind);
                if (l is null)
                {
                    continue;
                }

                l.Invoke(ctx, capture: false);
                if (ctx.TouchCaptured)
                {
                    Stage.instOrNull?.AddTouchMonitor(ctx.inputEvent.touchId, o);
                }
                else if (ctx.TouchUncaptured)
                {
                    Stage.instOrNull?.RemoveTouchMonitor(o);
                }

                // Reset per object, or the next ancestor would inherit this one's capture request.
                ctx.ClearCapture();
            }
        }
        finally
        {
            // Emptied before pooling, so the next dispatch starts clean and no objects stay
            // referenced.
            chain.Clear();
            Chains.Push(chain);
        }
    }

    /// <summary>The object's own listeners only.</summary>
    public static void Direct(GObject target, UIEventType kind, EventContext ctx)
    {
        var l = target.GetListener(kind);
        if (l is null)
        {
            return;
        }

        // Keeps an initiator the caller already set.
        ctx.initiator ??= target;
        l.Invoke(ctx, capture: true);
        l.Invoke(ctx, capture: false);
    }
}
