namespace FruitMerge.Client.Data;

/// <summary>One queued change of the player record or the game data: a key and its boxed value or collection.</summary>
public sealed class PendingChange
{
    public string key = string.Empty;

    public object? value;

    internal void Clear()
    {
        key = string.Empty;
        value = null;
    }
}
