namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Messages of the UICtrlMsg group, keyed by their ids.</summary>
public sealed class UICtrlDispatcher : MsgDispatcher<UICtrlDispatcher, uint, object?>
{
}
