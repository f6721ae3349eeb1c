using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// <c>C2S_preferences</c>: merges the changed keys into the player's stored record, answered with the stored
/// <c>data_ver</c>. A key the record lacks, or a value of the wrong kind, refuses the whole upload.
/// </summary>
internal static class PreferencesHandler
{
    private static readonly HashSet<string> Members = PlayerRecordUpload.Members<Preferences>();

    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_preferences, S2C_preferences>((request, context) =>
        {
            var uid = context.Session.Uid!;
            var stored = context.Players.MergeRecord<Preferences>(uid, "preferences", PlayerRecordUpload.Changes(request.data), Members);
            if (stored is null)
            {
                return new S2C_preferences { err = PlayerRecordUpload.UnknownKey };
            }

            return new S2C_preferences { data = new Dictionary<string, object?> { ["data_ver"] = stored["data_ver"]?.DeepClone() } };
        });
}
