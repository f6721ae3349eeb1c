namespace FruitMerge.Client.Framework.Threading;

/// <summary>An action for the main thread, due once the scaled game time reaches <paramref name="triggerTime"/> seconds.</summary>
public readonly record struct DelayedAction(float triggerTime, Action action);
