namespace FruitMerge.Engine.EventSystems;

/// <summary>Calls one kind of handler with the event's data.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData);
