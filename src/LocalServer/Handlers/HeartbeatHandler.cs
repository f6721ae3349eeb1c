using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// <c>C2S_heartbeat</c>: answered with the server time (Unix seconds), which the client keeps its clock by. Needs
/// no login: the first beat goes out right behind the login request, and a beat reads no player data.
/// </summary>
internal static class HeartbeatHandler
{
    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_heartbeat, S2C_heartbeat>(
            (_, context) => new S2C_heartbeat { data = new S2C_heartbeat_data { time = (int)context.NowSeconds } },
            requiresLogin: false);
}
