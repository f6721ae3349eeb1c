using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FruitMerge.Client.Config;

/// <summary>
/// The text form of a configuration value: a string's content, a number's decimal text as written, "True" or
/// "False" for a boolean, the JSON text of an array or object; none for null or no value.
/// </summary>
public static class ConfigValueText
{
    public static string? Of(object? value) => value switch
    {
        null => null,
        string text => text,
        JsonElement element => Of(element),
        JsonNode node => Of(node),
        bool flag => flag ? bool.TrueString : bool.FalseString,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    public static string? Of(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => element.GetRawText(),
    };

    public static string? Of(JsonNode? node) => node?.GetValueKind() switch
    {
        null or JsonValueKind.Null or JsonValueKind.Undefined => null,
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => node.ToJsonString(),
    };
}
