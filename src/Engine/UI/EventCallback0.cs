namespace FruitMerge.Engine.UI;

/// <summary>A listener that does not need the event's details.</summary>
public delegate void EventCallback0();
