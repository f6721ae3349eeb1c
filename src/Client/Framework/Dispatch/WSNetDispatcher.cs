using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>Hands server messages to their listeners by type. A stand-in with no members; the network code fills it.</summary>
public sealed class WSNetDispatcher : SingletonComponent<WSNetDispatcher>
{
}
