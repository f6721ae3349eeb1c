using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Net;

/// <summary>Picks the game-server URL by weight.</summary>
public sealed class WSNetProxyMgr : MgrSingleton<WSNetProxyMgr>
{
}
