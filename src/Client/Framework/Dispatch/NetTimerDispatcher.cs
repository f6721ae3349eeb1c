namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Server timer tags, posted when the timer fires.</summary>
public sealed class NetTimerDispatcher : MsgDispatcher<NetTimerDispatcher, string, object?>
{
}
