using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Keeps the red-dot states and tells their listeners. A stand-in with no members; the red-dot code fills it.</summary>
public sealed class RedDotDispatcher : Singleton<RedDotDispatcher>
{
}
