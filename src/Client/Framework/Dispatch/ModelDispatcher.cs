namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Messages of the ModelMsg group, keyed by their ids.</summary>
public sealed class ModelDispatcher : MsgDispatcher<ModelDispatcher, uint, object?>
{
}
