using System.Text.Json;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// The raffle and the broadcast ticker: the player's state in the pool, the past draws, ticket buys (diamonds taken
/// at the discounted price), the daily free and video tickets, prize claims paid into the balance, and
/// <c>C2S_broadcast</c> pushed as <c>S2C_broadcast</c> to every open socket.
/// </summary>
internal static class RaffleHandler
{
    /// <summary>Tickets that fill a pool and schedule its draw.</summary>
    public const int PoolTickets = 100;

    /// <summary>Seconds from a full pool to its draw.</summary>
    public const int RevealDelaySeconds = 60;

    /// <summary>The longest broadcast line pushed on.</summary>
    public const int MaxBroadcastLength = 200;

    public static RaffleSettings Settings { get; } = SettingsOf(ServerConfig.Conf);

    public static RaffleSettings SettingsOf(Conf conf) => new(
        conf.shop ?? [],
        [.. (conf.reward ?? []).OrderBy(static r => r.number)],
        conf.daily_free,
        (double)(decimal)conf.sale_rate,
        (double)(decimal)conf.sale_max,
        conf.ad_cnt,
        conf.ad_wait_time,
        PoolTickets,
        RevealDelaySeconds);

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_common_raffle_extra_info, S2C_common_raffle_extra_info>(static (_, context) =>
            new S2C_common_raffle_extra_info { data = context.Players.RaffleState(context.Session.Uid!, Settings) });
        registry.On<C2S_common_raffle_history, S2C_common_raffle_history>(static (_, context) =>
            new S2C_common_raffle_history { data = new S2C_common_raffle_history_data { history = context.Players.RaffleHistory() } });
        registry.On<C2S_common_raffle_pool_buy_ticket, S2C_common_raffle_pool_buy_ticket>(static (request, context) =>
            context.Players.RaffleBuy(context.Session.Uid!, request.data?.price_type ?? -1, Settings) is { } err
                ? new S2C_common_raffle_pool_buy_ticket { err = err }
                : new S2C_common_raffle_pool_buy_ticket { data = new() });
        registry.On<C2S_common_raffle_pool_free_ticket, S2C_common_raffle_pool_free_ticket>(static (request, context) =>
            context.Players.RaffleFreeTicket(context.Session.Uid!, request.data?.ad ?? false, Settings) is { } err
                ? new S2C_common_raffle_pool_free_ticket { err = err }
                : new S2C_common_raffle_pool_free_ticket { data = new() });
        registry.On<C2S_get_common_raffle_reward, S2C_get_common_raffle_reward>(static (_, context) =>
            context.Players.RaffleClaim(context.Session.Uid!) is { } err
                ? new S2C_get_common_raffle_reward { err = err }
                : new S2C_get_common_raffle_reward { data = new() });
        registry.OnNoReply<C2S_broadcast>(Broadcast);
    }

    private static void Broadcast(C2S_broadcast request, RequestContext context)
    {
        var text = request.data?.msg?.def;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxBroadcastLength)
        {
            context.Log.LogWarning("[LocalServer]socket {Socket}: a broadcast that is empty or too long is dropped", context.Session.Number);
            return;
        }

        var push = new S2C_broadcast { data = new S2C_broadcast_data { pri = 1, msg = new BroadcastMsg { def = text } } };
        context.Hub.PushToAll(JsonSerializer.Serialize(push, ServerJson.Options));
    }
}
