namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>A post waiting in a queued dispatcher for the next frame step.</summary>
public readonly record struct QueuedMsg<TKey, TPayload>(TKey msgId, TPayload payload);
