namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// "Preferences_" followed by the field name, for the fields of type <typeparamref name="T"/>. The poster fills
/// <see cref="ValueChange"/> and posts that same object every time: a listener copies what it keeps.
/// </summary>
public sealed class PrefsChangeDispatcher<T> : MsgDispatcher<PrefsChangeDispatcher<T>, string, ValueChange<T>>
{
    public ValueChange<T> ValueChange { get; } = new();
}
