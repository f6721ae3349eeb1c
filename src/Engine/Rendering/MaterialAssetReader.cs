using System.Text.Json;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Reads our own material description (a ".mat.json" file under content, e.g. "Material/Fruit-Glow"):
/// <code>
/// { "name": "Fruit-Glow", "shader": "Shader/Skeleton-BlendAdditive", "color": "#FFE080", "mainTexture": "UI/Sample/coin",
///   "queue": 2980, "floats": { "_BlurSize": 2 }, "colors": { "_FillColor": [1, 0, 0, 1] },
///   "textures": { "_MaskTex": "UI/Sample/panel" } }
/// </code>
/// The shader is a live shader's name or a shader's content path; without one that is found (logged) the material
/// draws with <see cref="Shader.Default"/>. The material starts from its shader's property defaults, then takes its
/// own values. A value whose kind does not match the shader's declaration, or is no float, colour or path, is
/// logged and left out; a texture that cannot load is logged and left as none. Without "queue" the shader's counts.
/// </summary>
public static class MaterialAssetReader
{
    private const string Tag = "[Material]";

    /// <summary>The material in <paramref name="json"/>; throws <see cref="InvalidDataException"/> or
    /// <see cref="JsonException"/> when it is no JSON object. Shaders by path and textures come from the two
    /// loaders, which return none (having logged why) for what they cannot load.</summary>
    public static Material Parse(string path, ReadOnlySpan<byte> json, Func<string, Shader?> loadShader, Func<string, Texture2D?> loadTexture)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(loadShader);
        ArgumentNullException.ThrowIfNull(loadTexture);
        using var doc = JsonDocument.Parse(json.ToArray(), RenderAssetJson.Options);
        var root = RenderAssetJson.Root(doc, "material");
        var name = RenderAssetJson.String(root, "name") is { Length: > 0 } n ? n : path[(path.LastIndexOf('/') + 1)..];
        var material = new Material(name, FindShader(root, path, loadShader));
        var shader = material.Shader!;

        foreach (var p in shader.Properties)
        {
            switch (p.Type)
            {
                case ShaderPropertyType.Float:
                    material.SetFloat(p.Name, p.FloatDefault);
                    break;
                case ShaderPropertyType.Color:
                    material.SetColor(p.Name, p.ColorDefault);
                    break;
                default:
                    material.SetTexture(p.Name, p.TextureDefault is { Length: > 0 } t ? loadTexture(t) : null);
                    break;
            }
        }

        if (root.TryGetProperty("color", out var tint))
        {
            if (RenderAssetJson.TryColor(tint, out var c))
            {
                material.Color = c;
            }
            else
            {
                EngineLog.Error($"{Tag}{path}: color {tint} is not a colour; drawing untinted");
            }
        }

        if (root.TryGetProperty("mainTexture", out var main))
        {
            SetTexture(material, shader, "_MainTex", main, path, loadTexture);
        }

        if (root.TryGetProperty("queue", out var q))
        {
            if (q.ValueKind == JsonValueKind.Number && q.TryGetInt32(out var v) && v >= 0)
            {
                material.RenderQueue = v;
            }
            else
            {
                EngineLog.Error($"{Tag}{path}: queue {q} is not a whole number of 0 or more; the shader's is used");
            }
        }

        ReadMap(root, "floats", path, (key, value) =>
        {
            if (!Declared(shader, key, ShaderPropertyType.Float, path))
            {
                return;
            }

            if (RenderAssetJson.TryFloat(value, out var f))
            {
                material.SetFloat(key, f);
            }
            else
            {
                EngineLog.Error($"{Tag}{path}: float {key} = {value} is not a number; left out");
            }
        });
        ReadMap(root, "colors", path, (key, value) =>
        {
            if (!Declared(shader, key, ShaderPropertyType.Color, path))
            {
                return;
            }

            if (RenderAssetJson.TryColor(value, out var c))
            {
                material.SetColor(key, c);
            }
            else
            {
                EngineLog.Error($"{Tag}{path}: colour {key} = {value} is not a colour; left out");
            }
        });
        ReadMap(root, "textures", path, (key, value) => SetTexture(material, shader, key, value, path, loadTexture));
        return material;
    }

    private static Shader FindShader(JsonElement root, string path, Func<string, Shader?> loadShader)
    {
        var named = RenderAssetJson.String(root, "shader");
        if (string.IsNullOrEmpty(named))
        {
            EngineLog.Error($"{Tag}{path}: names no shader; drawing with the default");
            return Shader.Default;
        }

        if (Shader.Find(named) is { } live)
        {
            return live;
        }

        if (loadShader(named) is { IsDestroyed: false } loaded)
        {
            return loaded;
        }

        EngineLog.Error($"{Tag}{path}: no shader named or at \"{named}\"; drawing with the default");
        return Shader.Default;
    }

    private static void SetTexture(Material material, Shader shader, string key, JsonElement value, string path, Func<string, Texture2D?> loadTexture)
    {
        if (!Declared(shader, key, ShaderPropertyType.Texture, path))
        {
            return;
        }

        if (value.ValueKind == JsonValueKind.Null)
        {
            material.SetTexture(key, null);
        }
        else if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } at)
        {
            material.SetTexture(key, loadTexture(at));
        }
        else
        {
            EngineLog.Error($"{Tag}{path}: texture {key} = {value} is not a content path; left out");
        }
    }

    /// <summary>False (logged) when the shader declares the name as another kind; undeclared names are the material's own.</summary>
    private static bool Declared(Shader shader, string key, ShaderPropertyType type, string path)
    {
        if (shader.FindProperty(key) is { } p && p.Type != type)
        {
            EngineLog.Error($"{Tag}{path}: {key} is a {p.Type.ToString().ToLowerInvariant()} of shader {shader.Name}, not a {type.ToString().ToLowerInvariant()}; left out");
            return false;
        }

        return true;
    }

    private static void ReadMap(JsonElement root, string name, string path, Action<string, JsonElement> read)
    {
        if (!root.TryGetProperty(name, out var map))
        {
            return;
        }

        if (map.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"{Tag}{path}: {name} is an object of names and values, not {map.ValueKind}; left out");
            return;
        }

        foreach (var p in map.EnumerateObject())
        {
            read(p.Name, p.Value);
        }
    }
}
