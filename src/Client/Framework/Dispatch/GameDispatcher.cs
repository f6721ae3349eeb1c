namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Messages of the GameMsg group, keyed by their ids.</summary>
public sealed class GameDispatcher : MsgDispatcher<GameDispatcher, uint, object?>
{
}
