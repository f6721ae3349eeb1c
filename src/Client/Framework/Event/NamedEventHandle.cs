namespace FruitMerge.Client.Framework.Event;

/// <summary>An event of an <see cref="EventNode"/>: its name, and whether a listener stopped it.</summary>
public class NamedEventHandle
{
    public readonly string name;

    public bool stopped;

    public NamedEventHandle(string name)
    {
        this.name = name ?? string.Empty;
    }

    /// <summary>Keeps the event from the listeners after the current one.</summary>
    public void Stop() => stopped = true;

    public override string ToString() => name;
}
