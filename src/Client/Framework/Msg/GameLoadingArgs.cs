namespace FruitMerge.Client.Framework.Msg;

/// <summary>What the game loading view waits for: seconds, then the action. Posted with <c>AppMsg.OpenGameLoadingUIWithWait</c>.</summary>
public sealed record GameLoadingArgs(float WaitSeconds, Action? Action);
