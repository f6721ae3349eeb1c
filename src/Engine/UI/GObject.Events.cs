namespace FruitMerge.Engine.UI;

/// <summary>Touch, drag and stage events. Click, touch and drag events bubble to the parents after the target.</summary>
public partial class GObject
{
    private EventListener?[]? _listeners;

    public EventListener onClick => Listener(UIEventType.Click, "onClick");

    public EventListener onTouchBegin => Listener(UIEventType.TouchBegin, "onTouchBegin");

    /// <summary>Moves of a touch that began on this object (or that it captured).</summary>
    public EventListener onTouchMove => Listener(UIEventType.TouchMove, "onTouchMove");

    public EventListener onTouchEnd => Listener(UIEventType.TouchEnd, "onTouchEnd");

    /// <summary>A drag of this object is about to start; preventing the default cancels it.</summary>
    public EventListener onDragStart => Listener(UIEventType.DragStart, "onDragStart");

    public EventListener onDragMove => Listener(UIEventType.DragMove, "onDragMove");

    public EventListener onDragEnd => Listener(UIEventType.DragEnd, "onDragEnd");

    /// <summary>A dragged object was let go over this one; the context's data is the dragged object.</summary>
    public EventListener onDrop => Listener(UIEventType.Drop, "onDrop");

    public EventListener onAddedToStage => Listener(UIEventType.AddedToStage, "onAddedToStage");

    public EventListener onRemovedFromStage => Listener(UIEventType.RemovedFromStage, "onRemovedFromStage");

    public EventListener onSizeChanged => Listener(UIEventType.SizeChanged, "onSizeChanged");

    public EventListener onPositionChanged => Listener(UIEventType.PositionChanged, "onPositionChanged");

    /// <summary>Starts dragging this object with the current touch.</summary>
    public void StartDrag(int touchId = 0) => Stage.instOrNull?.StartDrag(this, touchId);

    public void StopDrag()
    {
        if (dragging)
        {
            Stage.instOrNull?.StopDrag(fireEnd: false);
        }
    }

    internal EventListener? GetListener(UIEventType kind) => _listeners?[(int)kind];

    /// <summary>Added to or removed from the stage: tells this object and everything under it.</summary>
    internal virtual void BroadcastStage(bool added)
    {
        var l = GetListener(added ? UIEventType.AddedToStage : UIEventType.RemovedFromStage);
        l?.Call();
    }

    private EventListener Listener(UIEventType kind, string name)
    {
        _listeners ??= new EventListener?[(int)UIEventType.Count];
        return _listeners[(int)kind] ??= new EventListener(this, name, kind);
    }
}
