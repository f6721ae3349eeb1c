/*
 * Connects two requests to the player store: one reads a count over the players, the other merges
 * a single-key change into the caller's "preferences" record. The second needs a session whose uid
 * is already set.
 */
using System.Text.Json;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// The paid scratch activity: <c>C2S_pay_activity_people_count</c> answers how many players bought its pass;
/// <c>C2S_update_pay_activity_stats</c>, sent when the pass has been delivered, records it for the player.
/// </summary>
internal static class PayActivityHandler
{
    private static readonly HashSet<string> Members = PlayerRecordUpload.Members<Preferences>();

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_pay_activity_people_count, S2C_pay_activity_people_count>((_, context) =>
            new S2C_pay_activity_people_count { data = new S2C_pay_activity_people_count_data { people_count = context.Players.CountPayActivityPlayers() } });
        registry.On<C2S_update_pay_activity_stats, S2C_update_pay_activity_stats>((_, context) =>
        {
            var uid = context.Session.Uid!;
            // The request body is ignored: the change set holds this one key with the value 1, so
            // sending the request again writes the same value.
            var changes = new Dictionary<string, JsonElement>(StringComparer.Ordinal) { [GameDataKeys.buyActivity] = JsonSerializer.SerializeToElement(1) };
            var stored = context.Players.MergeRecord<Preferences>(uid, "preferences", changes, Members);
            // A null from the merge becomes err, so is_paid = 1 goes out only after a record came
            // back.
            return stored is null
                ? new S2C_update_pay_activity_stats { err = "pass not recorded" }
                : new S2C_update_pay_activity_stats { data = new S2C_update_pay_activity_stats_data { is_paid = 1 } };
        });
    }
}
