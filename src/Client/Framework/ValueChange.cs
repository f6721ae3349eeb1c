namespace FruitMerge.Client.Framework;

/// <summary>
/// The old and the new value of one change, the payload of the player record's and game data's change events.
/// A dispatcher keeps one of these and overwrites it for every post: listeners copy what they need during the call.
/// </summary>
public sealed class ValueChange<T>
{
    public T oldValue = default!;

    public T newValue = default!;

    public ValueChange()
    {
    }

    public ValueChange(T oldValue, T newValue)
    {
        this.oldValue = oldValue;
        this.newValue = newValue;
    }

    public override string ToString() => $"{oldValue?.ToString() ?? "null"} -> {newValue?.ToString() ?? "null"}";
}
