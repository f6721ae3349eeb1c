/*
 * Looks up the socket's player, reads the balances and purchases, and lets AccountBlocks.Info
 * build the blocks named in the request.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary><c>C2S_info</c>: the logged-in player's account information blocks that the request names.</summary>
internal static class InfoHandler
{
    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_info, S2C_info>((request, context) =>
        {
            // A session whose player has no record is treated as a broken state and throws,
            // instead of answering with empty blocks.
            var player = context.CurrentPlayer() ?? throw new InvalidOperationException("the socket's player is not in the database");
            return new S2C_info { data = AccountBlocks.Info(context.Players, player, context.Log, request.data?.fields, context.Players.Balances(player.Uid), PurchaseHandler.Items(context.Players, player.Uid)) };
        });
}
