/*
 * Reads loosely typed JSON values for asset descriptions. The Try methods report a bad value by
 * returning false, String returns null, and Root alone throws. Root's element reads from its
 * document, so use it before that document is disposed.
 */
using System.Text.Json;

namespace FruitMerge.Engine.Rendering;

/// <summary>Values shared by the shader and material descriptions.</summary>
internal static class RenderAssetJson
{
    internal static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>"#RRGGBB", "#RRGGBBAA" or [r, g, b] / [r, g, b, a] in 0..1.</summary>
    internal static bool TryColor(JsonElement e, out Color color)
    {
        color = Color.White;
        if (e.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(e.GetString(), out color);
        }

        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() is < 3 or > 4)
        {
            return false;
        }

        // Alpha starts at 1, so [1, 0, 0] gives opaque red.
        Span<float> c = [1f, 1f, 1f, 1f];
        var i = 0;
        foreach (var v in e.EnumerateArray())
        {
            // A number too large for a float can read as infinity, which is refused here.
            if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle()))
            {
                return false;
            }

            c[i++] = v.GetSingle();
        }

        color = new Color(c[0], c[1], c[2], c[3]);
        return true;
    }

    internal static bool TryFloat(JsonElement e, out float value)
    {
        value = 0f;
        // The kind is tested first because TryGetSingle throws on anything but a number.
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>The root as an object, or a bad file.</summary>
    internal static JsonElement Root(JsonDocument doc, string what) =>
        doc.RootElement.ValueKind == JsonValueKind.Object
            ? doc.RootElement
            : throw new InvalidDataException($"a {what} description is a JSON object, not {doc.RootElement.ValueKind}");

    /// <summary>
    /// A missing name and a non-string value both give null; obj must be an object, or
    /// TryGetProperty throws.
    /// </summary>
    internal static string? String(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
