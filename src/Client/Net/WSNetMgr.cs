using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Net;

/// <summary>The WebSocket connection to the game server: states, sending, request and reply matching.</summary>
public sealed class WSNetMgr : MgrSingleton<WSNetMgr>
{
}
