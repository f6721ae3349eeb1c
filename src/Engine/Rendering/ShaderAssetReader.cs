using System.Text.Json;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Reads our own shader description (a ".shader.json" file under content, e.g. "Shader/UI-Image"):
/// <code>
/// { "name": "UI/Image", "blend": "alpha", "queue": 3000,
///   "properties": [ { "name": "_Color", "type": "color", "default": "#FFFFFFFF" },
///                   { "name": "_MainTex", "type": "texture", "default": "UI/Sample/coin" },
///                   { "name": "_BlurSize", "type": "float", "default": 1.5 } ] }
/// </code>
/// The name defaults to the content path. Blend modes: "alpha" (default), "additive", "multiply",
/// "premultiplied", "opaque"; the queue defaults to 2000 for opaque shaders, else 3000. Property types: "float",
/// "color" ("#RRGGBB[AA]" or [r, g, b, a] in 0..1), "texture" (a content path, or none). An unknown blend mode is
/// logged and blends alpha; a bad property is logged and left out. Only a file that is no JSON object fails.
/// </summary>
public static class ShaderAssetReader
{
    private const string Tag = "[Shader]";

    /// <summary>The shader in <paramref name="json"/>; throws <see cref="InvalidDataException"/> or
    /// <see cref="JsonException"/> when it is no JSON object.</summary>
    public static Shader Parse(string path, ReadOnlySpan<byte> json)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var doc = JsonDocument.Parse(json.ToArray(), RenderAssetJson.Options);
        var root = RenderAssetJson.Root(doc, "shader");
        var name = RenderAssetJson.String(root, "name") is { Length: > 0 } n ? n : path;

        var blend = BlendMode.Alpha;
        if (root.TryGetProperty("blend", out var b))
        {
            var text = b.ValueKind == JsonValueKind.String ? b.GetString() : b.ToString();
            if (!TryBlend(text, out blend))
            {
                EngineLog.Error($"{Tag}{path}: unknown blend mode \"{text}\"; blending alpha (alpha, additive, multiply, premultiplied, opaque)");
            }
        }

        var queue = blend == BlendMode.Opaque ? Shader.GeometryQueue : Shader.TransparentQueue;
        if (root.TryGetProperty("queue", out var q))
        {
            if (q.ValueKind == JsonValueKind.Number && q.TryGetInt32(out var v) && v >= 0)
            {
                queue = v;
            }
            else
            {
                EngineLog.Error($"{Tag}{path}: queue {q} is not a whole number of 0 or more; using {queue}");
            }
        }

        return new Shader(name) { BlendMode = blend, RenderQueue = queue, Properties = ReadProperties(root, path) };
    }

    /// <summary>The blend mode of its name (any case); false, and alpha, when it is none of them.</summary>
    public static bool TryBlend(string? text, out BlendMode mode)
    {
        mode = text?.ToLowerInvariant() switch
        {
            "alpha" => BlendMode.Alpha,
            "additive" or "add" => BlendMode.Additive,
            "multiply" => BlendMode.Multiply,
            "premultiplied" => BlendMode.Premultiplied,
            "opaque" => BlendMode.Opaque,
            _ => (BlendMode)(-1),
        };

        var known = (int)mode >= 0;
        if (!known)
        {
            mode = BlendMode.Alpha;
        }

        return known;
    }

    private static List<ShaderProperty> ReadProperties(JsonElement root, string path)
    {
        var list = new List<ShaderProperty>();
        if (!root.TryGetProperty("properties", out var props))
        {
            return list;
        }

        if (props.ValueKind != JsonValueKind.Array)
        {
            EngineLog.Error($"{Tag}{path}: properties is a list, not {props.ValueKind}; none declared");
            return list;
        }

        foreach (var p in props.EnumerateArray())
        {
            if (Read(p, path, list) is { } property)
            {
                list.Add(property);
            }
        }

        return list;
    }

    private static ShaderProperty? Read(JsonElement p, string path, List<ShaderProperty> seen)
    {
        var name = p.ValueKind == JsonValueKind.Object ? RenderAssetJson.String(p, "name") : null;
        if (string.IsNullOrEmpty(name))
        {
            EngineLog.Error($"{Tag}{path}: property {p} has no name; left out");
            return null;
        }

        if (seen.Exists(s => s.Name == name))
        {
            EngineLog.Error($"{Tag}{path}: property {name} is declared twice; the first is kept");
            return null;
        }

        var type = RenderAssetJson.String(p, "type");
        var has = p.TryGetProperty("default", out var d) && d.ValueKind != JsonValueKind.Null;
        switch (type)
        {
            case "float":
                if (!has)
                {
                    return new ShaderProperty(name, ShaderPropertyType.Float);
                }

                if (RenderAssetJson.TryFloat(d, out var f))
                {
                    return new ShaderProperty(name, ShaderPropertyType.Float, FloatDefault: f);
                }

                break;
            case "color":
                if (!has)
                {
                    return new ShaderProperty(name, ShaderPropertyType.Color, ColorDefault: Color.White);
                }

                if (RenderAssetJson.TryColor(d, out var c))
                {
                    return new ShaderProperty(name, ShaderPropertyType.Color, ColorDefault: c);
                }

                break;
            case "texture":
                if (!has)
                {
                    return new ShaderProperty(name, ShaderPropertyType.Texture);
                }

                if (d.ValueKind == JsonValueKind.String)
                {
                    return new ShaderProperty(name, ShaderPropertyType.Texture, TextureDefault: d.GetString());
                }

                break;
            default:
                EngineLog.Error($"{Tag}{path}: property {name} has type \"{type}\"; left out (float, color, texture)");
                return null;
        }

        EngineLog.Error($"{Tag}{path}: property {name} of type {type} has default {d}, which is not a {type}; left out");
        return null;
    }
}
