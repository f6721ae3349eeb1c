namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Messages of the AppMsg group, keyed by their ids.</summary>
public sealed class AppDispatcher : MsgDispatcher<AppDispatcher, uint, object?>
{
}
