using System.Text.Json;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>An upload's body as the store merges it: each key's value as JSON.</summary>
internal static class PlayerRecordUpload
{
    public const string UnknownKey = "unknown key or wrong value";

    public static Dictionary<string, JsonElement> Changes(Dictionary<string, object?>? data)
    {
        var changes = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (key, value) in data ?? [])
        {
            changes[key] = value is JsonElement element ? element : JsonSerializer.SerializeToElement(value);
        }

        return changes;
    }

    /// <summary>The JSON member names of a record class: its public fields.</summary>
    public static HashSet<string> Members<T>() =>
        typeof(T).GetFields().Select(static f => f.Name).ToHashSet(StringComparer.Ordinal);
}
