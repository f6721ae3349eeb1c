namespace FruitMerge.Engine.EventSystems;

/// <summary>What every event carries: the event system that sent it, and whether a handler used it up.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem)
    {
        ArgumentNullException.ThrowIfNull(eventSystem);
        EventSystem = eventSystem;
    }

    public EventSystem EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>Not used, for the next event.</summary>
    public virtual void Reset() => Used = false;
}
