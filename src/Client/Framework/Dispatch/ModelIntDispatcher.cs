namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Model messages keyed by signed numbers; the feature bases hold one.</summary>
public sealed class ModelIntDispatcher : MsgDispatcher<ModelIntDispatcher, int, object?>
{
}
