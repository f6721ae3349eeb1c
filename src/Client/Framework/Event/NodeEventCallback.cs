namespace FruitMerge.Client.Framework.Event;

/// <summary>A listener of an <see cref="EventNode"/>.</summary>
public delegate void NodeEventCallback(NamedEventHandle e);
