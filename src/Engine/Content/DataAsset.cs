using System.Reflection;
using System.Text.Json;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Content;

/// <summary>
/// A data object kept as an asset (a ".asset.json" file under content):
/// <code>
/// { "type": "ShakePositionData", "data": { "shakeCurve": { "keys": [[0, 0], [1, 1]] } } }
/// </code>
/// "type" names a subclass (its short or full name) with a public constructor without parameters, which reads its
/// fields from "data" in <see cref="Read"/>. Without a type the asset is a plain data asset; an unknown type is
/// logged and loads as one too, so <see cref="Data"/> still holds what the file said.
/// </summary>
public class DataAsset : EngineObject
{
    private const string Tag = "[DataAsset]";
    private static readonly object Gate = new();
    private static Dictionary<string, Type>? _types;

    public DataAsset()
        : base(string.Empty)
    {
    }

    /// <summary>The "data" of the file (an empty object when it had none).</summary>
    public JsonElement Data { get; private set; } = EmptyObject();

    /// <summary>Reads the asset out of its file's bytes; throws on what is no JSON object.</summary>
    public static DataAsset Parse(string name, string path, ReadOnlySpan<byte> json)
    {
        ArgumentNullException.ThrowIfNull(name);
        using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"a data asset is a JSON object, not {root.ValueKind}");
        }

        var data = root.TryGetProperty("data", out var d) ? d.Clone() : EmptyObject();
        var typeName = root.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        DataAsset asset;
        if (string.IsNullOrEmpty(typeName))
        {
            asset = new DataAsset();
        }
        else if (Find(typeName) is { } type)
        {
            asset = (DataAsset)Activator.CreateInstance(type)!;
        }
        else
        {
            EngineLog.Error($"{Tag}{path}: no data asset type {typeName}; loaded as plain data");
            asset = new DataAsset();
        }

        asset.Name = name;
        asset.Data = data;
        asset.Read(data, path);
        return asset;
    }

    /// <summary>Takes the subclass's fields from the file's "data"; a bad field is logged and keeps its default.</summary>
    protected virtual void Read(JsonElement data, string path)
    {
    }

    private static JsonElement EmptyObject()
    {
        using var doc = JsonDocument.Parse("{}");
        return doc.RootElement.Clone();
    }

    /// <summary>The data asset type of the name among the loaded assemblies; looked for again when missing, since
    /// assemblies load late.</summary>
    private static Type? Find(string name)
    {
        lock (Gate)
        {
            if (_types is not null && _types.TryGetValue(name, out var known))
            {
                return known;
            }

            _types = [];
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                foreach (var type in TypesOf(assembly))
                {
                    if (type.IsSubclassOf(typeof(DataAsset)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
                    {
                        _types.TryAdd(type.Name, type);
                        _types.TryAdd(type.FullName ?? type.Name, type);
                    }
                }
            }

            return _types.GetValueOrDefault(name);
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>();
        }
    }
}
