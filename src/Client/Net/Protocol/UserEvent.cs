namespace FruitMerge.Client.Net.Protocol;

/// <summary>One counted player event.</summary>
public sealed class UserEvent
{
    /// <summary>Event name.</summary>
    public string? e;

    /// <summary>Occurrences counted since the last send.</summary>
    public int times;
}
