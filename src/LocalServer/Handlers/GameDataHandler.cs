/*
 * Hands each upload of changed game data to the player store, which merges it into the record kept
 * under "game_data". No reply is sent, so a refused upload shows only in the log.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary><c>C2S_game_data</c>: merges the changed members into the player's stored game data; no reply.</summary>
internal static class GameDataHandler
{
    /// <summary>
    /// Built once from GameData and shared by all requests; the store gets it with each merge as
    /// the set of known member names.
    /// </summary>
    private static readonly HashSet<string> Members = PlayerRecordUpload.Members<GameData>();

    public static void Register(HandlerRegistry registry) =>
        registry.OnNoReply<C2S_game_data>((request, context) =>
        {
            var stored = context.Players.MergeRecord<GameData>(context.Session.Uid!, "game_data", PlayerRecordUpload.Changes(request.data), Members);
            if (stored is null)
            {
                context.Log.LogWarning("[LocalServer]socket {Socket}: game data upload refused ({Reason})", context.Session.Number, PlayerRecordUpload.UnknownKey);
            }
        });
}
