using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FruitMerge.Tools.ConfigGen;

/// <summary>How each column kind is written in the manifest, declared in C# and checked in a row source.</summary>
public static class ColumnTypes
{
    private static readonly Dictionary<string, ColumnType> ByKeyword = new(StringComparer.Ordinal)
    {
        ["int"] = ColumnType.Int,
        ["float"] = ColumnType.Float,
        ["bool"] = ColumnType.Bool,
        ["text"] = ColumnType.Text,
        ["int[]"] = ColumnType.IntArray,
        ["float[]"] = ColumnType.FloatArray,
        ["json"] = ColumnType.Json,
    };

    public static bool TryParse(string keyword, out ColumnType type) => ByKeyword.TryGetValue(keyword, out type);

    public static string Keyword(ColumnType type) => ByKeyword.First(p => p.Value == type).Key;

    public static string CSharpType(ColumnType type) => type switch
    {
        ColumnType.Int => "int",
        ColumnType.Float => "float",
        ColumnType.Bool => "bool",
        ColumnType.Text => "string",
        ColumnType.IntArray => "int[]",
        ColumnType.FloatArray => "float[]",
        _ => "object?",
    };

    /// <summary>The initial value of a row field (what a row without the member keeps).</summary>
    public static string? FieldInitializer(ColumnType type) => type switch
    {
        ColumnType.Text => "string.Empty",
        ColumnType.IntArray or ColumnType.FloatArray => "[]",
        _ => null,
    };

    /// <summary>The value the document gets for an optional column a row source leaves out.</summary>
    public static JsonNode? EmptyValue(ColumnType type) => type switch
    {
        ColumnType.Int => JsonValue.Create(0),
        ColumnType.Float => JsonValue.Create(0),
        ColumnType.Bool => JsonValue.Create(false),
        ColumnType.Text => JsonValue.Create(string.Empty),
        ColumnType.IntArray or ColumnType.FloatArray => new JsonArray(),
        _ => null,
    };

    /// <summary>Null when the value fits the kind; otherwise what is wrong with it.</summary>
    public static string? Check(ColumnType type, JsonNode? value)
    {
        switch (type)
        {
            case ColumnType.Int:
                return IsInt(value) ? null : $"wants a whole number in the 32-bit range, has {Describe(value)}";
            case ColumnType.Float:
                return IsFloat(value) ? null : $"wants a number, has {Describe(value)}";
            case ColumnType.Bool:
                return value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? null : $"wants true or false, has {Describe(value)}";
            case ColumnType.Text:
                return value?.GetValueKind() == JsonValueKind.String ? null : $"wants a string, has {Describe(value)}";
            case ColumnType.IntArray:
                return value is JsonArray ints && ints.All(IsInt) ? null : $"wants an array of whole numbers, has {Describe(value)}";
            case ColumnType.FloatArray:
                return value is JsonArray floats && floats.All(IsFloat) ? null : $"wants an array of numbers, has {Describe(value)}";
            default:
                return value is null ? "wants a value, has null" : null;
        }
    }

    /// <summary>The C# literal of a manifest default.</summary>
    public static string Literal(ColumnType type, JsonNode? value) => type switch
    {
        ColumnType.Int => value!.GetValue<int>().ToString(CultureInfo.InvariantCulture),
        ColumnType.Float => FloatLiteral(value!.GetValue<double>()),
        ColumnType.Bool => value!.GetValue<bool>() ? "true" : "false",
        ColumnType.Text => StringLiteral(value!.GetValue<string>()),
        ColumnType.IntArray => "[" + string.Join(", ", value!.AsArray().Select(v => v!.GetValue<int>().ToString(CultureInfo.InvariantCulture))) + "]",
        ColumnType.FloatArray => "[" + string.Join(", ", value!.AsArray().Select(v => FloatLiteral(v!.GetValue<double>()))) + "]",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no literal for this kind"),
    };

    public static string StringLiteral(string text)
    {
        var sb = new System.Text.StringBuilder("\"");
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }

        return sb.Append('"').ToString();
    }

    private static string FloatLiteral(double value) => ((float)value).ToString("R", CultureInfo.InvariantCulture) + "f";

    private static bool IsInt(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && int.TryParse(v.ToJsonString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static bool IsFloat(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number &&
        double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) &&
        float.IsFinite((float)d);

    private static string Describe(JsonNode? value) => value is null ? "null" : value.ToJsonString();
}
