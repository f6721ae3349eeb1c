namespace FruitMerge.Engine.UI;

/// <summary>
/// One dispatch of an event. Contexts are pooled: keep what you need from it, not the context itself.
/// </summary>
public sealed class EventContext
{
    private static readonly Stack<EventContext> Pool = new();

    /// <summary>The object (or controller) whose listener runs now.</summary>
    public object? sender { get; internal set; }

    /// <summary>The object the event started at, before bubbling.</summary>
    public object? initiator { get; internal set; }

    public string type { get; internal set; } = string.Empty;

    public object? data { get; internal set; }

    public InputEvent inputEvent { get; } = new();

    public bool isDefaultPrevented { get; private set; }

    internal bool IsPropagationStopped { get; private set; }

    internal bool TouchCaptured { get; private set; }

    internal bool TouchUncaptured { get; private set; }

    /// <summary>The objects above this one do not get the event.</summary>
    public void StopPropagation() => IsPropagationStopped = true;

    /// <summary>Asks the sender to skip its default action (a drag start, for one).</summary>
    public void PreventDefault() => isDefaultPrevented = true;

    /// <summary>In a touch-begin listener: the sender gets this touch's moves and end even after the pointer leaves it.</summary>
    public void CaptureTouch() => TouchCaptured = true;

    public void UncaptureTouch() => TouchUncaptured = true;

    internal void ClearCapture()
    {
        TouchCaptured = false;
        TouchUncaptured = false;
    }

    internal static EventContext Get()
    {
        var c = Pool.Count > 0 ? Pool.Pop() : new EventContext();
        c.sender = null;
        c.initiator = null;
        c.type = string.Empty;
        c.data = null;
        c.isDefaultPrevented = false;
        c.IsPropagationStopped = false;
        c.TouchCaptured = false;
        c.TouchUncaptured = false;
        c.inputEvent.Reset();
        return c;
    }

    internal static void Return(EventContext c)
    {
        c.sender = null;
        c.initiator = null;
        c.data = null;
        Pool.Push(c);
    }
}
