using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Core.Templates;

/// <summary>
/// Reads an <see cref="ObjectTemplate"/> from JSON. Every field is optional and names match in any case:
/// <code>
/// {
///   "name": "Board", "tag": "Untagged", "layer": 0, "active": true,
///   "position": [0, 1.5], "rotation": 90, "scale": [2, 2],
///   "components": [ { "type": "SpriteRenderer", "properties": { "sprite": "Fruits/apple" } } ],
///   "children": [ { "name": "Child" } ]
/// }
/// </code>
/// Positions and scales take two or three numbers (a missing z is 0 for a position and 1 for a scale).
/// Component types are looked up when the template is instantiated, not here.
/// An unknown field, a field given twice (in any case) or a value of the wrong shape makes the whole template bad:
/// authors see typos at once.
/// </summary>
public static class ObjectTemplateReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The template in <paramref name="json"/>, or null (logged with <paramref name="source"/>) when it is bad.</summary>
    public static ObjectTemplate? Read(string json, string source)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return Parse(Encoding.UTF8.GetBytes(json));
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            EngineLog.Error($"[ObjectTemplateReader]bad template {source}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Parses UTF-8 JSON (a byte-order mark is allowed); throws <see cref="JsonException"/> or <see cref="FormatException"/> when bad.</summary>
    internal static ObjectTemplate Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        var root = JsonNode.Parse(utf8, documentOptions: DocumentOptions);
        return ReadObject(root, "root");
    }

    private static ObjectTemplate ReadObject(JsonNode? node, string where)
    {
        if (node is not JsonObject obj)
        {
            throw new FormatException($"{where}: expected an object");
        }

        var t = new ObjectTemplate();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in obj)
        {
            var at = $"{where}.{key}";
            var field = key.ToLowerInvariant();
            if (!seen.Add(field))
            {
                throw new FormatException($"{where}: field \"{key}\" given twice");
            }

            switch (field)
            {
                case "name":
                    t.Name = Get<string>(value, at);
                    break;
                case "tag":
                    t.Tag = Get<string>(value, at);
                    break;
                case "layer":
                    t.Layer = Get<int>(value, at);
                    break;
                case "active":
                    t.Active = Get<bool>(value, at);
                    break;
                case "position":
                    t.Position = Vector(value, at, 0f);
                    break;
                case "rotation":
                    t.Rotation = Get<float>(value, at);
                    break;
                case "scale":
                    t.Scale = Vector(value, at, 1f);
                    break;
                case "components":
                    foreach (var c in Array(value, at))
                    {
                        t.Components.Add(ReadComponent(c, at));
                    }

                    break;
                case "children":
                    var i = 0;
                    foreach (var c in Array(value, at))
                    {
                        t.Children.Add(ReadObject(c, $"{at}[{i++}]"));
                    }

                    break;
                default:
                    throw new FormatException($"{where}: unknown field \"{key}\"");
            }
        }

        return t;
    }

    private static ComponentTemplate ReadComponent(JsonNode? node, string where)
    {
        if (node is not JsonObject obj)
        {
            throw new FormatException($"{where}: a component must be an object");
        }

        string? type = null;
        JsonObject? properties = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in obj)
        {
            if (!seen.Add(key.ToLowerInvariant()))
            {
                throw new FormatException($"{where}: component field \"{key}\" given twice");
            }

            switch (key.ToLowerInvariant())
            {
                case "type":
                    type = Get<string>(value, $"{where}.type");
                    break;
                case "properties":
                    properties = value as JsonObject ?? throw new FormatException($"{where}.properties: expected an object");
                    break;
                default:
                    throw new FormatException($"{where}: unknown component field \"{key}\"");
            }
        }

        if (string.IsNullOrWhiteSpace(type))
        {
            throw new FormatException($"{where}: a component needs a \"type\"");
        }

        // the instantiator walks the properties long after this document is gone: give them their own tree
        return new ComponentTemplate(type, properties?.DeepClone().AsObject());
    }

    private static T Get<T>(JsonNode? value, string where)
    {
        if (value is JsonValue v && v.TryGetValue<T>(out var result) && result is not null)
        {
            return result;
        }

        throw new FormatException($"{where}: expected {typeof(T).Name}, got {value?.ToJsonString() ?? "null"}");
    }

    private static JsonArray Array(JsonNode? value, string where) =>
        value as JsonArray ?? throw new FormatException($"{where}: expected an array");

    private static Vector3 Vector(JsonNode? value, string where, float missingZ)
    {
        if (value is not JsonArray a || a.Count is < 2 or > 3)
        {
            throw new FormatException($"{where}: expected two or three numbers");
        }

        var x = Get<float>(a[0], where);
        var y = Get<float>(a[1], where);
        var z = a.Count == 3 ? Get<float>(a[2], where) : missingZ;
        return new Vector3(x, y, z);
    }
}
