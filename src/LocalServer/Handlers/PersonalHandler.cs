/*
 * Turns the text fields of a profile request into a change set by reflection, merges it into the
 * "personal" record and answers with the stored result, or with err when the merge gives null.
 */
using System.Text.Json;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary><c>C2S_set_personal</c>: keeps the profile values the player set (a value left out stays as stored).</summary>
internal static class PersonalHandler
{
    private static readonly HashSet<string> Members = PlayerRecordUpload.Members<Personal>();

    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_set_personal, S2C_set_personal>((request, context) =>
        {
            var changes = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            if (request.data is { } data)
            {
                // The field's name becomes the record key, so both classes must name it alike. A
                // null field fails the string test and is left out, an empty string is kept as a
                // change, and a field of another type is skipped.
                foreach (var field in typeof(C2S_set_personal_data).GetFields())
                {
                    if (field.GetValue(data) is string text)
                    {
                        changes[field.Name] = JsonSerializer.SerializeToElement(text);
                    }
                }
            }

            var stored = context.Players.MergeRecord<Personal>(context.Session.Uid!, "personal", changes, Members);
            if (stored is null)
            {
                context.Log.LogWarning("[LocalServer]socket {Socket}: profile change refused", context.Session.Number);
                return new S2C_set_personal { err = "profile not saved" };
            }

            return new S2C_set_personal { data = stored };
        });
}
