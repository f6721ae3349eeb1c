namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// "GameData_" followed by the key name, for values of type <typeparamref name="T"/>. The poster fills
/// <see cref="ValueChange"/> and posts that same object every time: a listener copies what it keeps.
/// </summary>
public sealed class GameDataChangeDispatcher<T> : MsgDispatcher<GameDataChangeDispatcher<T>, string, ValueChange<T>>
{
    public ValueChange<T> ValueChange { get; } = new();
}
