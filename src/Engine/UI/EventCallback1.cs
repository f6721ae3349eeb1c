namespace FruitMerge.Engine.UI;

/// <summary>A listener that reads the event: who sent it, its data and the input that caused it.</summary>
public delegate void EventCallback1(EventContext context);
