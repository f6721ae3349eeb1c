/*
 * Keeps each component's callbacks in step with whether its object is active and itself enabled.
 * Refresh is the entry point for state changes: it wakes a component once, then adds it to or
 * drops it from the frame lists and queues its first Start. RunStarts empties that queue, and the
 * Run and Notify methods walk one list each. Destruction goes through TearDown, which disables,
 * calls OnDestroy and marks, in that order. Flags on the component (Awakened, LiveEnabled,
 * StartQueued, Started) hold the state and are set before the matching callback runs, so a
 * callback that re-enters Refresh sees the new state.
 */
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Core;

/// <summary>
/// Drives every component through its callbacks: wakes, enables, starts and disables them as their state
/// changes, walks the frame callback lists, and carries out destruction.
/// </summary>
internal sealed class Lifecycle
{
    internal const int FixedSlot = 0;
    internal const int UpdateSlot = 1;
    internal const int LateSlot = 2;
    internal const int EndSlot = 3;
    internal const int NoticeSlot = 4;

    private readonly CallbackList _fixed = new(FixedSlot);
    private readonly CallbackList _update = new(UpdateSlot);
    private readonly CallbackList _late = new(LateSlot);
    private readonly CallbackList _end = new(EndSlot);
    private readonly CallbackList _notices = new(NoticeSlot);
    private readonly List<Component> _startQueue = [];
    /// <summary>
    /// The batch RunStarts is walking. It is kept apart from _startQueue because a Start may enable
    /// other components, and adding to a list inside its own foreach would throw.
    /// </summary>
    private readonly List<Component> _startWalk = [];

    public int UpdateCount => _update.Count;

    /// <summary>Brings a component's callbacks in line with its state: awake, enabled or disabled.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        var obj = c.SceneObject;
        if (obj.ActiveInHierarchy && !c.Awakened)
        {
            // Set before the call, so a Refresh triggered from inside Awake does not wake the
            // component a second time, and an Awake that throws is not repeated.
            c.Awakened = true;
            Guard(c, static x => x.Awake());

            // Awake may have switched things off or destroyed the object
            if (c.IsDestroyed || !obj.ActiveInHierarchy)
            {
                return;
            }
        }

        var want = c.Enabled && obj.ActiveInHierarchy && !c.IsDestroyed;
        // LiveEnabled is what the component was last told, want is what it should be now. Equal
        // values mean there is nothing to report, so repeated calls do not repeat OnEnable or
        // OnDisable.
        if (want == c.LiveEnabled)
        {
            return;
        }

        c.LiveEnabled = want;
        if (want)
        {
            Register(c);
            // StartQueued stops a component that is switched off and on again before RunStarts
            // from being queued twice.
            if (!c.Started && !c.StartQueued && c is not Transform)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }

            if (c is Transform)
            {
                // A Transform skips the queue and counts as started at once; its Start is not
                // called from here.
                MarkStarted(c);
            }

            Guard(c, static x => x.OnEnable());
        }
        else
        {
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }
    }

    /// <summary>Calls Start on everything enabled since the last call, before its first frame callback.</summary>
    public void RunStarts()
    {
        // Loops until no Start adds more. If A's Start enables B, B lands in the emptied queue and
        // the second pass starts it before this method returns.
        while (_startQueue.Count > 0)
        {
            _startWalk.Clear();
            _startWalk.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startWalk)
            {
                // Cleared even when the component is skipped below, so one that is disabled by now
                // can be queued again the next time it is enabled.
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Marked first, so a Start that throws still counts as done and is not retried.
                MarkStarted(c);
                Guard(c, static x => x.Start());
            }
        }

        _startWalk.Clear();
    }

    public void RunFixedUpdate() => _fixed.Walk(default(FixedCall));

    public void RunUpdate() => _update.Walk(default(UpdateCall));

    public void RunLateUpdate() => _late.Walk(default(LateCall));

    public void RunEndOfFrame() => _end.Walk(default(EndCall));

    /// <summary>
    /// Notices pass startedOnly: false, so they are not held back from components still waiting for
    /// Start.
    /// </summary>
    public void NotifyFocus(bool focused) => _notices.Walk(new FocusCall(focused), startedOnly: false);

    public void NotifyPause(bool paused) => _notices.Walk(new PauseCall(paused), startedOnly: false);

    public void NotifyQuit() => _notices.Walk(default(QuitCall), startedOnly: false);

    /// <summary>Tears down a component: disabled, then destroyed, then off its object.</summary>
    public void DestroyComponent(Component c)
    {
        if (c is Transform)
        {
            EngineLog.Error($"[SceneObject]the transform of {c.Name} cannot be destroyed; destroy the object");
            return;
        }

        // OnDisable and OnDestroy run in here while the component is still attached, so they can
        // reach its object and siblings; removal has to come after.
        TearDown(c);
        c.SceneObject.RemoveComponent(c);
        c.Detach();
    }

    /// <summary>Tears down an object and everything under it.</summary>
    public void DestroyObject(SceneObject obj)
    {
        // disable the whole tree first, as deactivation would
        if (obj.ActiveInHierarchy)
        {
            obj.SetActiveSelfSilently(false);
            obj.RefreshActiveInHierarchy();
        }

        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        // Only an object without a parent is in its scene's root list; a child is released by the
        // detach below. obj itself is not marked here: EngineObject.DestroyNow sets its flag once
        // the teardown hook returns.
        if (parent is null)
        {
            obj.Scene.RemoveRoot(obj);
        }

        obj.Transform.DetachFromParentForDestroy();
    }

    /// <summary>
    /// Tears down an object's own components before those of its children, going depth first.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            TearDown(comps[i]);
        }

        var children = obj.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // A callback may remove several children at once. With three children, if tearing down
            // index 2 leaves one in the list, index 1 is skipped and index 0 is still handled.
            if (i >= children.Count)
            {
                continue;
            }

            var child = children[i].SceneObject;
            if (!child.IsDestroyed)
            {
                DestroyTree(child);
                child.MarkDestroyed();
            }
        }

        foreach (var c in comps)
        {
            c.MarkDestroyed();
        }
    }

    /// <summary>
    /// Safe to repeat on a component already marked destroyed, which returns at once. The mark
    /// comes last, so the component still tests alive inside its own OnDisable and OnDestroy.
    /// </summary>
    private void TearDown(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.StopAllRoutines();
        if (c.LiveEnabled)
        {
            c.LiveEnabled = false;
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }

        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (c.Awakened)
        {
            Guard(c, static x => x.OnDestroy());
        }

        c.MarkDestroyed();
    }

    /// <summary>
    /// Adds the component to just the lists its Callbacks mask names, so a frame walk does not
    /// visit components without that callback.
    /// </summary>
    private void Register(Component c)
    {
        var m = c.Callbacks;
        if ((m & CallbackMask.FixedUpdate) != 0)
        {
            _fixed.Add(c);
        }

        if ((m & CallbackMask.Update) != 0)
        {
            _update.Add(c);
        }

        if ((m & CallbackMask.LateUpdate) != 0)
        {
            _late.Add(c);
        }

        if ((m & CallbackMask.EndOfFrame) != 0)
        {
            _end.Add(c);
        }

        if ((m & CallbackMask.Notices) != 0)
        {
            _notices.Add(c);
        }
    }

    private void MarkStarted(Component c)
    {
        c.Started = true;
        _fixed.NoteStarted(c);
        _update.NoteStarted(c);
        _late.NoteStarted(c);
        _end.NoteStarted(c);
        _notices.NoteStarted(c);
    }

    /// <summary>
    /// Asks every list without testing the mask, so Remove has to accept a component the list does
    /// not hold; the same goes for NoteStarted above.
    /// </summary>
    private void Unregister(Component c)
    {
        _fixed.Remove(c);
        _update.Remove(c);
        _late.Remove(c);
        _end.Remove(c);
        _notices.Remove(c);
    }

    /// <summary>
    /// Logs an exception against its component and carries on, so one failing callback cannot cut
    /// short a teardown or the remaining Starts. The static lambdas passed in capture nothing and
    /// need no allocation per call.
    /// </summary>
    private static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, c);
        }
    }

    // struct callers: the walk is compiled once per callback with the call inlined, not through a delegate
    private readonly struct FixedCall : IFrameCall
    {
        public void Call(Component c) => c.FixedUpdate();
    }

    private readonly struct UpdateCall : IFrameCall
    {
        public void Call(Component c) => c.Update();
    }

    private readonly struct LateCall : IFrameCall
    {
        public void Call(Component c) => c.LateUpdate();
    }

    private readonly struct EndCall : IFrameCall
    {
        public void Call(Component c) => c.OnEndOfFrame();
    }

    private readonly struct FocusCall(bool focused) : IFrameCall
    {
        public void Call(Component c) => c.OnApplicationFocus(focused);
    }

    private readonly struct PauseCall(bool paused) : IFrameCall
    {
        public void Call(Component c) => c.OnApplicationPause(paused);
    }

    private readonly struct QuitCall : IFrameCall
    {
        public void Call(Component c) => c.OnApplicationQuit();
    }
}
