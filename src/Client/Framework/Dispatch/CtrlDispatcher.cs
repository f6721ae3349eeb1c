namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Messages of the CtrlMsg group, keyed by their ids.</summary>
public sealed class CtrlDispatcher : MsgDispatcher<CtrlDispatcher, uint, object?>
{
}
