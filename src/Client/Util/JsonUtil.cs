using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace FruitMerge.Client.Util;

/// <summary>
/// The client's JSON, with one fixed set of settings: compact output, public fields as well as properties,
/// names matched without regard to case when reading, date-times as "yyyy-MM-dd HH:mm:ss". The JSON library has
/// no process-wide default, so every JSON text of the client is read and written here (or with <see cref="Options"/>).
/// Errors of the library (malformed text, a text that does not fit the type) pass to the caller unchanged.
/// </summary>
public static class JsonUtil
{
    /// <summary>The compact settings; read-only, share them rather than copying.</summary>
    public static JsonSerializerOptions Options { get; } = Build(indented: false);

    /// <summary>The same settings with indentation, for texts a person reads.</summary>
    public static JsonSerializerOptions IndentedOptions { get; } = Build(indented: true);

    /// <summary>
    /// The game server's messages: the shared settings, except that a key matches only the field of exactly its name
    /// (the wire's keys are case-sensitive) and a number is read only from a JSON number, so a field of the wrong
    /// kind fails the message instead of being read into it.
    /// </summary>
    public static JsonSerializerOptions ProtoOptions { get; } = Build(indented: false, proto: true);

    // a key given twice would otherwise fail later, outside the reader's handling, when the object is first read
    private static readonly JsonDocumentOptions UniqueKeys = new() { AllowDuplicateProperties = false };

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), Options);

    /// <summary>The object written as <paramref name="type"/> declares it.</summary>
    public static string ToJson(object? obj, Type type) => JsonSerializer.Serialize(obj, type, Options);

    public static string ToJson<T>(T obj) => JsonSerializer.Serialize(obj, Options);

    public static string ToJsonIndented<T>(T obj) => JsonSerializer.Serialize(obj, IndentedOptions);

    /// <summary>Compact text of the object's whole run-time type (outgoing server messages are written this way).</summary>
    public static string ToJsonWithRootType(object? obj) => ToJson(obj);

    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>A server message written as <paramref name="type"/> declares it, with <see cref="ProtoOptions"/>.</summary>
    public static string ToProtoJson(object? obj, Type type) => JsonSerializer.Serialize(obj, type, ProtoOptions);

    /// <summary>A server message's text read into <paramref name="type"/>, with <see cref="ProtoOptions"/>.</summary>
    public static object? FromProtoJson(string text, Type type) => JsonSerializer.Deserialize(text, type, ProtoOptions);

    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// The object tree of a JSON object text; a text that is not an object, or that names a key twice in one object,
    /// fails with a <see cref="JsonException"/>.
    /// </summary>
    public static JsonObject ParseJObject(string text) =>
        JsonNode.Parse(text, documentOptions: UniqueKeys) as JsonObject ?? throw new JsonException("the JSON text is not an object");

    /// <summary>The object tree of the object, written with the shared settings; a value that is not an object fails.</summary>
    public static JsonObject ToJObject(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.SerializeToNode(obj, obj.GetType(), Options) as JsonObject
            ?? throw new ArgumentException($"{obj.GetType().Name} is not written as a JSON object", nameof(obj));
    }

    /// <summary>Reads a text the engine wrote (its object templates and stored records use the same shapes).</summary>
    public static T? FromEngineJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    private static JsonSerializerOptions Build(bool indented, bool proto = false)
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = indented,
            IncludeFields = true,
            PropertyNameCaseInsensitive = !proto,
            NumberHandling = proto ? JsonNumberHandling.Strict : JsonNumberHandling.AllowReadingFromString,

            // texts go to the server, to files and to logs, never into HTML: keep non-ASCII and markup readable
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new JsonDateTimeConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
