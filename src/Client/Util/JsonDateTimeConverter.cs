/*
 * Converts date-times for System.Text.Json, writing one fixed pattern and reading that pattern
 * first, then ISO 8601.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace FruitMerge.Client.Util;

/// <summary>Date-times as "yyyy-MM-dd HH:mm:ss", local time without a zone, in every JSON text of the client.</summary>
public sealed class JsonDateTimeConverter : JsonConverter<DateTime>
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString and TryGetDateTime throw InvalidOperationException on a number token, so other
        // kinds are turned into a JsonException first.
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"expected a date-time text, got {reader.TokenType}");
        }

        var text = reader.GetString();
        // The pattern carries no zone, so the parsed value has Kind Unspecified.
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
        {
            return value;
        }

        // texts written by other tools (ISO 8601) still read
        if (reader.TryGetDateTime(out value))
        {
            return value;
        }

        throw new JsonException($"\"{text}\" is not a date-time of the form {Pattern}");
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // No zone conversion happens, and Kind and fractions are lost: 10:20:30.789 in UTC is
        // written as 10:20:30 and reads back Unspecified.
        writer.WriteStringValue(value.ToString(Pattern, CultureInfo.InvariantCulture));
    }
}
