/*
 * Turns the pointer state of each frame into UI events for one touch. ProcessInput runs once per
 * engine update and leads a touch through Begin, Move and End, then refreshes the object under the
 * pointer and passes on the wheel and the keys. Begin records the target and drag candidate that
 * Move and End rely on, and those fields last until the release. Events go out through Send, while
 * SendToMonitors serves the objects that captured the touch.
 */
using System.Numerics;
using FruitMerge.Engine.Input;

namespace FruitMerge.Engine.UI;

/// <summary>The engine's pointer as touch 0: begin, move, end, click and drag; the wheel scrolls the list under it.</summary>
public sealed partial class Stage
{
    private GObject? _beginTarget;
    /// <summary>
    /// Nearest draggable object at or above the press target, waiting for the pointer to travel far
    /// enough; null once the drag starts or is refused.
    /// </summary>
    private GObject? _dragCandidate;
    private Vector2 _downPosition;
    private Vector2 _lastPosition;
    private bool _touchDown;
    /// <summary>
    /// Set by StartDrag and CancelClick, and reset only by the next press, so one cancel holds for
    /// the rest of the touch.
    /// </summary>
    private bool _clickCancelled;
    private int _clickCount;

    /// <summary>Touches down now (several where the window reports touch points).</summary>
    public int touchCount => _runtime.Input.TouchCount;

    /// <summary>Starts dragging <paramref name="obj"/> with the current touch (or the next moves of the pointer).</summary>
    internal void StartDrag(GObject obj, int touchId)
    {
        _ = touchId;
        if (draggingObject is not null && !ReferenceEquals(draggingObject, obj))
        {
            StopDrag(fireEnd: true);
        }

        draggingObject = obj;
        _dragCandidate = null;
        _clickCancelled = true;
        // Deltas count from here, so a drag started by a caller does not jump by the distance
        // moved earlier.
        _lastPosition = touchPosition;
    }

    internal void StopDrag(bool fireEnd)
    {
        var dragged = draggingObject;
        // Cleared before DragEnd goes out, so a listener already sees no drag in progress and may
        // start another.
        draggingObject = null;
        if (fireEnd && dragged is not null && !dragged.isDisposed)
        {
            Send(dragged, UIEventType.DragEnd, bubble: false, data: null);
        }
    }

    private void ProcessInput(InputState input)
    {
        var pos = input.PointerPosition;
        touchPosition = pos;
        _clickCount = input.ClickCount;
        if (input.PointerPressed && !_touchDown)
        {
            Begin(pos);
        }
        else if (_touchDown && input.PointerDelta != Vector2.Zero)
        {
            Move(pos);
        }

        // Not an else branch: a press and release within one frame must run both Begin and End, or
        // the touch would stay down.
        if (input.PointerReleased && _touchDown)
        {
            End(pos);
        }

        // Tested again because the listeners above may have moved, hidden or removed objects; the
        // wheel then uses this fresh target.
        touchTarget = HitTest(pos);
        if (input.Scroll != 0f)
        {
            ScrollUnderPointer(input.Scroll);
        }

        ProcessFocusKeys(input);
    }

    /// <summary>The innermost list under the pointer that can still scroll that way takes the wheel.</summary>
    private void ScrollUnderPointer(float delta)
    {
        for (var o = touchTarget; o is not null; o = o.parent)
        {
            if (o is GList { isDisposed: false } list && list.scrollPane.OnMouseWheel(delta))
            {
                return;
            }
        }
    }

    private void Begin(Vector2 pos)
    {
        _touchDown = true;
        _clickCancelled = false;
        _downPosition = pos;
        _lastPosition = pos;
        // Must precede TouchBegin, whose listeners may capture the touch; clearing later would
        // drop them.
        _monitors.Clear();
        var target = HitTest(pos);
        touchTarget = target;
        _beginTarget = target;
        FocusOnTouch(target);
        root.ClosePopupsOutside(target);
        _dragCandidate = null;
        for (var o = target; o is not null; o = o.parent)
        {
            if (o.draggable)
            {
                _dragCandidate = o;
                break;
            }
        }

        // Changing focus or closing popups can run code that disposes the target, hence the check.
        if (target is not null && !target.isDisposed)
        {
            Send(target, UIEventType.TouchBegin, bubble: true, data: null);
        }
    }

    private void Move(Vector2 pos)
    {
        if (_dragCandidate is { isDisposed: false } candidate && draggingObject is null
            && Vector2.Distance(pos, _downPosition) > UIConfig.touchDragSensitivity)
        {
            _dragCandidate = null;
            // A listener that prevents DragStart refuses the drag for this whole touch, since the
            // candidate is already cleared.
            if (!Send(candidate, UIEventType.DragStart, bubble: false, data: null))
            {
                StartDrag(candidate, 0);
                // Overrides the position StartDrag stored, so the first step includes the
                // threshold distance: pressed at x 100 and now at 112, the object moves 12, not 0.
                _lastPosition = _downPosition;
            }
        }

        if (draggingObject is { } dragged)
        {
            var p = dragged.parent;
            // SetXY works in the parent's coordinates, so both points are converted before
            // subtracting.
            var delta = p is null ? pos - _lastPosition : p.GlobalToLocal(pos) - p.GlobalToLocal(_lastPosition);
            dragged.SetXY(dragged.x + delta.X, dragged.y + delta.Y);
            Send(dragged, UIEventType.DragMove, bubble: false, data: null);
        }

        _lastPosition = pos;
        var from = _beginTarget is { isDisposed: false } b ? b : null;
        if (from is not null)
        {
            Send(from, UIEventType.TouchMove, bubble: true, data: null);
        }

        SendToMonitors(from, UIEventType.TouchMove);
    }

    private void End(Vector2 pos)
    {
        _touchDown = false;
        if (draggingObject is { } dragged)
        {
            StopDrag(fireEnd: true);

            // the drop goes to what is under the dragged object, not to the object itself
            var was = dragged.touchable;
            dragged.touchable = false;
            var dropOn = HitTest(pos);
            dragged.touchable = was;
            if (dropOn is not null && !dragged.isDisposed)
            {
                Send(dropOn, UIEventType.Drop, bubble: true, data: dragged);
            }
        }

        // A second test, as the dragged object is touchable again and Drop listeners may have
        // changed the tree.
        var endTarget = HitTest(pos);
        if (endTarget is not null)
        {
            Send(endTarget, UIEventType.TouchEnd, bubble: true, data: null);
        }

        SendToMonitors(endTarget, UIEventType.TouchEnd);

        var begin = _beginTarget;
        if (!_clickCancelled && begin is { isDisposed: false } && endTarget is { isDisposed: false })
        {
            // Climbs from the release target to the first object that is, or contains, the press
            // target. Pressing a button's icon and releasing on its title clicks the button; if
            // only the root is shared, nothing is clicked.
            for (var o = endTarget; o is not null && o is not GRoot; o = o.parent)
            {
                if (ReferenceEquals(o, begin) || (o is GComponent c && c.IsAncestorOf(begin)))
                {
                    Send(o, UIEventType.Click, bubble: true, data: null);
                    break;
                }
            }
        }

        _monitors.Clear();
        _beginTarget = null;
        _dragCandidate = null;
    }

    /// <summary>Capturers of the touch that the bubbling from <paramref name="bubbledFrom"/> did not reach.</summary>
    private void SendToMonitors(GObject? bubbledFrom, UIEventType kind)
    {
        for (var i = 0; i < _monitors.Count; i++)
        {
            var m = _monitors[i];
            if (m.isDisposed)
            {
                continue;
            }

            // Bubbling already delivered the event to the target and its ancestors, so sending it
            // to them again would run their listeners twice.
            var reached = bubbledFrom is not null && (ReferenceEquals(m, bubbledFrom) || (m is GComponent c && c.IsAncestorOf(bubbledFrom)));
            if (!reached)
            {
                Send(m, kind, bubble: false, data: null);
            }
        }
    }

    /// <summary>Sends the event; true when a listener prevented the default.</summary>
    private bool Send(GObject target, UIEventType kind, bool bubble, object? data)
    {
        var ctx = EventContext.Get();
        try
        {
            ctx.type = target.GetListener(kind)?.type ?? string.Empty;
            ctx.data = data;
            ctx.inputEvent.position = touchPosition;
            ctx.inputEvent.touchId = 0;
            ctx.inputEvent.clickCount = _clickCount;
            if (bubble)
            {
                EventDispatch.Bubble(target, kind, ctx);
            }
            else
            {
                EventDispatch.Direct(target, kind, ctx);
            }

            // Read before the finally block hands the context back for reuse.
            return ctx.isDefaultPrevented;
        }
        finally
        {
            EventContext.Return(ctx);
        }
    }
}
