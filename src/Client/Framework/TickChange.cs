namespace FruitMerge.Client.Framework;

/// <summary>An addition or removal made while <see cref="TickMgr"/> ran its actions, applied at its next step.</summary>
internal readonly record struct TickChange(Action Action, TickType Kind, int Priority, bool IsAdd, bool IsPlain);
