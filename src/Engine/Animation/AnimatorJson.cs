/*
 * Reads optional properties out of JSON objects for the animation readers. A missing property
 * gives the fallback quietly, while one of the wrong kind is logged first, except in ReadString,
 * which has no log. The object passed in must be a JSON object, since TryGetProperty throws on
 * other kinds.
 */
using System.Globalization;
using System.Text.Json;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>Lenient reads shared by the clip and controller readers: a bad value is logged and the fallback used.</summary>
internal static class AnimatorJson
{
    public static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Missing and malformed lists both come back empty, so callers can loop without a test.
    /// </summary>
    public static IEnumerable<JsonElement> Array(JsonElement obj, string property, string where)
    {
        if (!obj.TryGetProperty(property, out var list))
        {
            return [];
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            EngineLog.Error($"[Animator]{where}: \"{property}\" is not a list; it is left out");
            return [];
        }

        return list.EnumerateArray().ToList();
    }

    /// <summary>
    /// Null stands for both a missing property and one that is not a string; callers that care log
    /// it themselves.
    /// </summary>
    public static string? ReadString(JsonElement obj, string property) =>
        obj.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static float ReadFloat(JsonElement obj, string property, float fallback, string where)
    {
        if (!obj.TryGetProperty(property, out var v))
        {
            return fallback;
        }

        if (TryFloat(v, out var f))
        {
            return f;
        }

        EngineLog.Error($"[Animator]{where}: \"{property}\" is not a number; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    public static bool ReadBool(JsonElement obj, string property, bool fallback, string where)
    {
        if (!obj.TryGetProperty(property, out var v))
        {
            return fallback;
        }

        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return v.GetBoolean();
        }

        EngineLog.Error($"[Animator]{where}: \"{property}\" is not true or false; {(fallback ? "true" : "false")} is used");
        return fallback;
    }

    /// <summary>
    /// The finite test matters: a number too large for a float, such as 1e40, can be read as
    /// infinity with success reported. Use f only when the result is true.
    /// </summary>
    public static bool TryFloat(JsonElement v, out float f)
    {
        f = 0f;
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out f) && float.IsFinite(f);
    }
}
